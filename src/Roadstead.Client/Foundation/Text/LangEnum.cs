namespace Roadstead.Client.Foundation;

/// <summary>The languages that a text table can hold.</summary>
public enum LangEnum
{
    Unknown,
    English,
    French,
    Italian,
    German,
    Spanish,
    Portuguese,
    Russian,
    Korean,
    ZhCn,
    ZhTw,
    Japanese,
    Turkish,
}
