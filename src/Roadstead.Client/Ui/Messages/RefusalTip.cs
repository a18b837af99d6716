using System.Globalization;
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

    /// <summary>A stock that falls short. The text takes what is short, when it is named, then what there is and what is needed.</summary>
    public static void ShowShort(string textId, long have, long need, string? what = null) =>
        Show(textId, what is null ? [Count(have), Count(need)] : [what, Count(have), Count(need)]);

    /// <summary>
    /// What a greyed button does when it is clicked: its window is drawn anew from the state of the moment first, since a window
    /// draws its figures once and the stocks may have risen since. If the button can then be used, the click goes through as the
    /// player meant it; if not, <paramref name="sayWhy"/> tells the reason, with figures that the window beside it now shows.
    /// </summary>
    public static void AfterRedraw(Button button, Action redraw, Action sayWhy)
    {
        redraw();
        if (button.Interactable)
            button.OnSubmit();
        else
            sayWhy();
    }

    public static string Count(long count) => count.ToString(CultureInfo.InvariantCulture);
}
