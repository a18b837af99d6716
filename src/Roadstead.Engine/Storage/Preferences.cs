namespace Roadstead.Engine.Storage;

/// <summary>Small values that survive the process. A read of the wrong type gives the default. Any thread may call these.</summary>
public static class Preferences
{
    private static PreferenceStore Store => EngineHost.Current.Preferences;

    /// <summary>Where an unreadable preferences file was moved at start-up, if there was one.</summary>
    public static string? SetAsideFile => Store.SetAsideFile;

    /// <summary>Whether the values came from the spare copy, because the file itself was damaged or gone.</summary>
    public static bool IsRestored => Store.IsRestored;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key)?.Float ?? fallback;

    public static string GetText(string key, string fallback = "") => Store.Get(key)?.Text ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, new PreferenceValue(Int: value));

    public static void SetFloat(string key, float value) => Store.Set(key, new PreferenceValue(Float: value));

    public static void SetText(string key, string value) => Store.Set(key, new PreferenceValue(Text: value));

    public static bool Has(string key) => Store.Get(key) is not null;

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the changes now. Otherwise they are written within a few seconds, and at quit.</summary>
    /// <returns>False when the disk refused them.</returns>
    public static bool Save() => Store.Save();
}
