/*
 * Checks that text ids are filled in and unique, that their translations are complete and take the
 * same arguments, and that the id columns of table rows lead to known texts. CheckTexts gathers
 * the ids first, because its later pass over the tables looks them up, and hands each text to
 * CheckTranslations on the way. Findings go through Check, which records them and lets the run go
 * on.
 */
using System.Text.RegularExpressions;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    /// <summary>
    /// Matched against column names exactly, case included. A column with one of these names must
    /// hold a string, because CheckTexts casts its value.
    /// </summary>
    private static readonly string[] TextIdColumns =
        ["Name", "Descript", "Description", "Describe", "ChapterName", "TaskDescription", "NpcNameId", "StringId"];

    [GeneratedRegex(@"\{[0-5]\}")]
    private static partial Regex Argument { get; }

    private void CheckTexts()
    {
        Dictionary<string, Place> ids = [];
        foreach (var text in sources.Texts.Rows)
        {
            var id = text[TextSet.IdColumn];
            Check(text.Place, id != "" && id == id.Trim(), "An id cannot be empty, nor start or end with a space.");
            // The first line to use an id keeps its place here, so a third use is also reported
            // against the first.
            if (!ids.TryAdd(id, text.Place))
                Check(text.Place, false, $"\"{id}\" is already on line {ids[id].Line} of {Path.GetFileName(ids[id].File)}.");

            CheckTranslations(text, id);
        }

        // The names of languages and shop entries are shown as written.
        foreach (var row in sources.Tables.AllRows.Where(row => row is not (SettingLanguage or Iap or IapItem)))
        {
            foreach (var column in row.Descriptor.Fields.InFieldNumberOrder().Where(column => TextIdColumns.Contains(column.Name)))
            {
                var id = (string)column.Accessor.GetValue(row);
                Check(row, ids.ContainsKey(id) || (id == "" && row is Guide),
                    $"{column.Name} names the text \"{id}\", which is not in content/text.");
            }
        }

        CheckTable<SettingLanguage>(Rows<SettingLanguage>().Any(language => language.Value == TextSet.English),
            "English, \"en\", must be offered.");
        foreach (var language in Rows<SettingLanguage>())
            Check(language, TextSet.Languages.Contains(language.Value), $"The texts have no column \"{language.Value}\".");
    }

    private void CheckTranslations(SheetRow text, string id)
    {
        var expected = ArgumentsOf(text[TextSet.English]);
        foreach (var language in TextSet.Languages)
        {
            var value = text[language];
            // A blank text is reported once; going on would also blame it for missing arguments.
            if (!Check(text.Place, !string.IsNullOrWhiteSpace(value), $"\"{id}\" has no {language} text."))
                continue;

            // Whatever braces remain once the valid arguments are cut out are wrong: "{6}" stays
            // whole, and "{{0}}" leaves "{}".
            Check(text.Place, Argument.Replace(value, "").IndexOfAny(['{', '}']) < 0,
                $"The {language} text has braces other than {{0}} to {{5}}.");
            Check(text.Place, ArgumentsOf(value) == expected,
                $"\"{id}\" takes {expected} in English but {ArgumentsOf(value)} in {language}.");
        }

        // Sorted and without repeats, so a translation may reorder or repeat arguments: "{1} of
        // {0}, {1}" gives "{0} {1}".
        static string ArgumentsOf(string value) => string.Join(" ", Argument.Matches(value)
            .Select(match => match.Value).Distinct().Order(StringComparer.Ordinal).DefaultIfEmpty("no argument"));
    }
}
