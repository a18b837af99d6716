namespace Roadstead.Client.Foundation;

/// <summary>How far the translation of a text has come.</summary>
public enum LocStatus
{
    Missing,
    Source,
    Placeholder,
    For_Translation,
    Translated,
}
