using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>What a greyed control or an ignored touch answers: the reason, in a float tip.</summary>
public static class RefusalTip
{
    /// <param name="textId">Null says nothing.</param>
    public static void Show(string? textId, params string[] arguments)
    {
        if (textId is not null)
            MessageBoxManager.Instance.ShowFloatTip(LangUtil.GetString(textId, arguments));
    }
}
