namespace Roadstead.ContentCompiler;

/// <summary>A line of a source file.</summary>
internal readonly record struct Place(string File, int Line = 1);

/// <summary>Something that a designer must mend. It prints in the form that builds and editors show as an error.</summary>
internal sealed record Problem(Place Place, string Reason)
{
    public override string ToString() => $"{Place.File}({Place.Line}): error CONTENT: {Reason}";
}

/// <summary>The problems found so far, each once.</summary>
internal sealed class Problems : HashSet<Problem>
{
    public void Add(Place place, string reason) => Add(new Problem(place, reason));
}
