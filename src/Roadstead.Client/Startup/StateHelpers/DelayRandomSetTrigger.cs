namespace Roadstead.Client.Startup;

/// <summary>A <see cref="DelaySetTrigger"/> whose value is drawn from 1, 2 and 3.</summary>
public sealed class DelayRandomSetTrigger : DelaySetTrigger
{
    private const int Choices = 3;

    protected override int NextValue() => 1 + Random.Shared.Next(Choices);
}
