namespace Roadstead.ContentCompiler;

/// <summary>A sprite drawn from an SVG file: under the file's own name, or under another that "aliases.csv" gives it.</summary>
/// <param name="Width">In interface units; null keeps the picture's own.</param>
internal sealed record Icon(string Name, string File, Place Place, int? Width = null)
{
    public static List<Icon> ReadAll(string folder, Problems problems)
    {
        var icons = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => new Icon(Path.GetFileNameWithoutExtension(file), file, new Place(file)))
            .ToList();

        foreach (var alias in Sheet.Read(Path.Combine(folder, "aliases.csv"), ["name", "icon", "width"], problems))
        {
            if (icons.Find(icon => icon.Name == alias["icon"]) is not { } original)
                problems.Add(alias.Place, $"There is no icon \"{alias["icon"]}\".");
            else if (alias["name"] == "" || !alias["name"].All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
                problems.Add(alias.Place, "A name is made of letters, digits and \"_\".");
            else if (!int.TryParse(alias["width"], out var width) || width <= 0)
                problems.Add(alias.Place, $"width must be a whole number above 0, not \"{alias["width"]}\".");
            else
                icons.Add(new Icon(alias["name"], original.File, alias.Place, width));
        }

        // Asset paths ignore case, and so do some file systems.
        foreach (var repeat in icons.GroupBy(icon => icon.Name, StringComparer.OrdinalIgnoreCase).SelectMany(same => same.Skip(1)))
            problems.Add(repeat.Place, $"There already is a sprite \"{repeat.Name}\".");

        return icons;
    }
}
