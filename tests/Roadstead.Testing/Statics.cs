using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadstead.Testing;

/// <summary>Puts the game's static fields back to how a new process has them, so that each test is a fresh launch.</summary>
public static class Statics
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] GameAssemblies = ["Roadstead.Client", "Roadstead.Content", "Roadstead.Services"];
    private static readonly List<Action> Restorers = [];
    private static bool _isRecorded;

    /// <summary>Notes the initial values before any test code can touch them. Later calls do nothing.</summary>
    public static void Record()
    {
        if (_isRecorded)
            return;

        _isRecorded = true;
        var game = LoadAll(GameAssemblies);
        var tests = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name!.EndsWith(".Tests", StringComparison.Ordinal));

        // Tests derive their own types from the game's generic bases, whose statics count too.
        var types = game.Concat(tests).SelectMany(assembly => assembly.GetTypes()).SelectMany(SelfAndBases).Distinct();
        foreach (var type in types.Where(type => game.Contains(type.Assembly) && IsHandWritten(type)))
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.IsLiteral))
                Record(field);
        }
    }

    public static void Reset()
    {
        Record();
        foreach (var restore in Restorers)
            restore();
    }

    private static Assembly[] LoadAll(string[] names) =>
        [.. names.Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll"))).Select(Assembly.Load)];

    private static IEnumerable<Type> SelfAndBases(Type type) => type.BaseType is null ? [] : SelfAndBases(type.BaseType).Prepend(type);

    private static bool IsHandWritten(Type type) =>
        type is { ContainsGenericParameters: false, IsEnum: false }
        && (type.Namespace?.StartsWith("Roadstead", StringComparison.Ordinal) ?? false)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute));

    private static void Record(FieldInfo field)
    {
        var initial = field.GetValue(null);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(null, initial));

        if (initial is IEnumerable items and not (string or Array) && !items.Cast<object>().Any()
            && initial.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear)
        {
            Restorers.Add(() => clear.Invoke(initial, null));
        }
    }
}
