/*
 * Fills protobuf messages from CSV files, using the message schemas themselves to decide which
 * files, columns and value types to expect. The constructor does all the reading: it finds the
 * table messages by reflection, parses each sheet line into a row and remembers where that row
 * came from. Afterwards callers look rows up by type, trace them back to their place in the CSV,
 * or encode each table to bytes.
 */
using System.Collections;
using System.Globalization;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tables;

namespace Roadstead.ContentCompiler;

/// <summary>The rows of every table but the texts, each read from the CSV file named after its schema.</summary>
internal sealed class TableSet
{
    private const char ListSeparator = '|';

    private readonly string _folder;
    /// <summary>
    /// Maps a row type to the message that holds that table's rows.
    /// </summary>
    private readonly Dictionary<Type, IMessage> _files = [];
    /// <summary>
    /// Compares by reference because protobuf messages compare by content: identical rows would
    /// share one place, and a row's hash would change while Parse fills it.
    /// </summary>
    private readonly Dictionary<IMessage, Place> _places = new(ReferenceEqualityComparer.Instance);

    public TableSet(string folder, Problems problems)
    {
        _folder = folder;
        foreach (var file in EmptyFileMessages())
        {
            var schema = ItemsField(file).MessageType;
            _files[schema.ClrType] = file;
            var columns = schema.Fields.InFieldNumberOrder().Select(column => column.Name).ToList();
            foreach (var line in Sheet.Read(FileOf(schema.ClrType), columns, problems))
                Items(file).Add(Parse(schema, line, problems));
        }

        // Both sides are paths built from the same folder, so they can be compared as plain
        // strings.
        foreach (var stray in Directory.GetFiles(folder, "*.csv").Except(_files.Keys.Select(FileOf)))
            problems.Add(new Place(stray), "No table schema has this name.");
    }

    public IEnumerable<IMessage> AllRows => _places.Keys;

    /// <summary>
    /// This is the message's own list, not a copy. A type without a table throws.
    /// </summary>
    public IReadOnlyList<T> Rows<T>() where T : IMessage => (IReadOnlyList<T>)Items(_files[typeof(T)]);

    public Place PlaceOf(IMessage row) => _places[row];

    /// <summary>The table's header, for problems that belong to no row.</summary>
    public Place PlaceOf<T>() where T : IMessage => new(FileOf(typeof(T)));

    public IEnumerable<(string Name, byte[] Bytes)> Encode() =>
        _files.Select(table => (table.Key.Name.ToLowerInvariant(), table.Value.ToByteArray()));

    /// <summary>
    /// A new exported "_ARRAY" message in this namespace becomes a table here, and its CSV file is
    /// then required.
    /// </summary>
    private static IEnumerable<IMessage> EmptyFileMessages() => typeof(Item_ARRAY).Assembly.GetExportedTypes()
        .Where(type => type.Namespace == typeof(Item_ARRAY).Namespace && type.Name.EndsWith("_ARRAY", StringComparison.Ordinal))
        .Except([typeof(Language_ARRAY), typeof(Language_en_ARRAY)])
        .Select(type => (IMessage)Activator.CreateInstance(type)!);

    /// <summary>
    /// Relies on each table message keeping its rows under the same field number as Item_ARRAY.
    /// </summary>
    private static FieldDescriptor ItemsField(IMessage file) => file.Descriptor.Fields[Item_ARRAY.ItemsFieldNumber];

    private static IList Items(IMessage file) => (IList)ItemsField(file).Accessor.GetValue(file);

    private static object ParseValue(FieldDescriptor column, string text) => column.FieldType switch
    {
        FieldType.Int32 => (object)int.Parse(text, CultureInfo.InvariantCulture),
        FieldType.Double => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => text,
    };

    private string FileOf(Type rowType) => Path.Combine(_folder, rowType.Name + ".csv");

    private IMessage Parse(MessageDescriptor schema, SheetRow line, Problems problems)
    {
        var row = (IMessage)Activator.CreateInstance(schema.ClrType)!;
        _places[row] = line.Place;
        // An empty cell is never parsed, so the field keeps its default.
        foreach (var column in schema.Fields.InFieldNumberOrder().Where(column => line[column.Name] != ""))
        {
            var cell = line[column.Name];
            try
            {
                if (column.IsRepeated)
                {
                    // In a whole-number column "3|5" adds 3 and 5, while "3||5" adds 3, then fails
                    // on the empty element and is reported.
                    foreach (var element in cell.Split(ListSeparator))
                        ((IList)column.Accessor.GetValue(row)).Add(ParseValue(column, element));
                }
                else
                {
                    column.Accessor.SetValue(row, ParseValue(column, cell));
                }
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                var expected = column.IsRepeated ? "whole numbers joined by \"|\""
                    : column.FieldType == FieldType.Int32 ? "a whole number"
                    : "a number";
                problems.Add(line.Place, $"{column.Name} must be {expected}, not \"{cell}\".");
            }
        }

        // A row with bad cells is still returned, holding whatever did parse.
        return row;
    }
}
