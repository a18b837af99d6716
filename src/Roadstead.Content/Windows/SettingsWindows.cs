/*
 * Builds three windows of one size: the hub, the sound page and the language page. Each public
 * method makes its content, passes it through Frame, and returns the window with its model and
 * view attached. Their rows share the layout of Entry, which Page turns into a toggle for the hub
 * and Language into a selectable template. The close button of the frame always becomes the view's
 * own way back or out.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The settings and their pages for sound and language.</summary>
public static class SettingsWindows
{
    /// <summary>
    /// Three entries take 3 * 72 = 216 of the window's 340. The sound page has two entries and a
    /// note of the same height, so its rows line up with those of the hub.
    /// </summary>
    private const float EntryHeight = 72;
    /// <summary>
    /// Flags and badges share this size, so the wording beside them starts at the same place in
    /// each row.
    /// </summary>
    private const float BadgeSize = 44;

    /// <summary>A page lies over the hub and is just as large, so that it reads as the same window turned over.</summary>
    private const float Height = 340;

    public static SceneObject Hub()
    {
        var view = new SettingView();
        // One group instance is given to each page toggle and also attached to the column; a
        // second instance would part the toggles from the attached group.
        var group = new UiToggleGroup();
        var window = Frame(UiEnum.SettingView, "UI_Setting_Title", Kit.Column(
            view.OptionButton = Page(group, Badge("glyph_sound"), "UI_Setting_Sound", "UI_Setting_Sound_Hint").Named("OptionButton"),
            view.LanguageButton = Page(group, Flag(), "UI_Setting_Language", "UI_Setting_Language_Hint").Named("LanguageButton"),
            view.BindButton = Page(group, Badge("glyph_account"), "UI_Setting_Account", "UI_Setting_Account_Hint").Named("BindButton"))
            .With(group));
        view.BackButton = window.Close;
        return window.With(new SettingModelView(), view);
    }

    /// <summary>
    /// The switches are made along with the view, then placed as the last part of their entries, so
    /// view and window hold the same two objects.
    /// </summary>
    public static SceneObject Sound()
    {
        var view = new SettingOption { MusicToggle = Kit.Switch().Named("MusicToggle"), SoundToggle = Kit.Switch().Named("SoundToggle") };
        var window = Frame(UiEnum.SettingOptions, "UI_Setting_Sound", Kit.Column(
            Entry(Badge("glyph_music"), Wording("UI_Setting_Music", "UI_Setting_Music_Hint"), view.MusicToggle).Backed(Theme.Card),
            Entry(Badge("glyph_sound"), Wording("UI_Setting_Effects", "UI_Setting_Effects_Hint"), view.SoundToggle).Backed(Theme.Card),
            Kit.Label("UI_Setting_Saved", TextStyle.Caption).Centered().Height(EntryHeight)));
        view.BtnBack = window.Close;
        return window.With(new SettingOptionModelView(), view);
    }

    public static SceneObject Languages()
    {
        // Created ahead of the window, because the view needs its content as the parent for
        // language rows. The toggle group sits on that same content.
        var list = Kit.List(null);
        var window = Frame(UiEnum.LanguageSettingView, "UI_Setting_Language", list);
        return window.With(new LanguageSettingModelView(), new LanguageSettingView
        {
            CloseButton = window.Close,
            ItemRootRect = list.Content.With(new ToggleGroup()),
            ItemTemplate = Language(),
        });
    }

    /// <summary>
    /// The enum member's name becomes the name of the window object, so renaming a member renames
    /// the window too.
    /// </summary>
    private static WindowFrame Frame(UiEnum window, string titleId, Component content) =>
        Kit.Window(window.ToString(), titleId, content).Sized(Theme.NarrowWindow, Height).ClosedByBackdrop();

    /// <summary>
    /// The toggle is added to the object that already carries the button, and it is the toggle that
    /// the view receives.
    /// </summary>
    private static UiToggle Page(UiToggleGroup group, Component icon, string titleId, string hintId)
    {
        var button = Kit.Clickable(Entry(icon, Wording(titleId, hintId), Kit.Icon(Glyphs.Next, Theme.SmallIcon).Tinted(Theme.Muted)));
        return button.Owner.Add(new UiToggle { Btn = button, Group = group });
    }

    /// <summary>
    /// The tick lies inside the highlight, so hiding or showing the highlight does the same to
    /// both. The flag starts without a sprite and the name without text.
    /// </summary>
    private static LanguageSettingItem Language()
    {
        var item = new LanguageSettingItem { FlagImage = Flag(), LanguageNameText = Kit.Text(TextStyle.Heading).OneLine() };
        var tick = Kit.Icon(Glyphs.Check).Tinted(Theme.Good).Pinned(Pin.Right, Theme.Wide);
        item.SelectHighLightImage = Kit.Highlight().Containing(tick).Hidden();
        item.SelectToggle = Kit.Choice(Entry(item.FlagImage, item.LanguageNameText.Grow(), item.SelectHighLightImage));
        return item.SelectToggle.Owner.Add(item);
    }

    private static StackLayout Entry(params Component[] parts) =>
        Kit.Row(parts).Spaced(Theme.Wide).Padded(Theme.Wide, 0).Height(EntryHeight);

    /// <summary>
    /// Takes the free width of its row, which moves whatever follows it, a switch or an arrow, to
    /// the right end.
    /// </summary>
    private static StackLayout Wording(string titleId, string hintId) =>
        Kit.Column(Kit.Label(titleId, TextStyle.Heading).OneLine(), Kit.Label(hintId, TextStyle.Caption)).Spaced(2).Grow();

    private static Picture Flag() => Kit.Icon(size: BadgeSize);

    private static Box Badge(string glyph) => Kit.Row(Kit.Icon(glyph)).Centered().Sized(BadgeSize).Backed(Theme.ActionWash, Theme.Round);
}
