using System.Globalization;

namespace Roadstead.Client.Foundation;

/// <summary>Typed access to the preferences. Nothing reaches the disk before <see cref="Save"/> or an orderly quit.</summary>
public static class CacheDataUtils
{
    private const int Missing = -1;

    public static void SaveInt(DataKey key, int value) => Preferences.SetInt(key.ToString(), value);

    public static void SaveString(DataKey key, string value) => Preferences.SetText(key.ToString(), value);

    public static void SaveFloat(DataKey key, float value) => Preferences.SetFloat(key.ToString(), value);

    /// <returns>-1 when the key is missing or holds another type.</returns>
    public static int GetInt(DataKey key) => Preferences.GetInt(key.ToString(), Missing);

    /// <returns>-1 when the key is missing or holds another type.</returns>
    public static float GetFloat(DataKey key) => Preferences.GetFloat(key.ToString(), Missing);

    public static string GetString(DataKey key, string defaultValue = "") => Preferences.GetText(key.ToString(), defaultValue);

    /// <summary>A number that was saved as text; 0 when there is none.</summary>
    public static long GetLong(DataKey key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool HasKey(DataKey key) => Preferences.Has(key.ToString());

    /// <returns>Whether there was such an entry.</returns>
    public static bool RemoveKey(DataKey key)
    {
        var present = HasKey(key);
        Clear(key);
        return present;
    }

    public static void Clear(DataKey key) => Preferences.Delete(key.ToString());

    /// <summary>Deletes every preference, also those that have no <see cref="DataKey"/>.</summary>
    public static void RemoveAllKey() => Preferences.DeleteAll();

    /// <inheritdoc cref="RemoveAllKey"/>
    public static void ClearAll() => RemoveAllKey();

    public static void Save() => Preferences.Save();
}
