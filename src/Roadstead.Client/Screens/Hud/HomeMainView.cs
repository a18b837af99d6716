/*
 * Ties the HUD's main buttons to their actions for as long as the window is enabled. Clicks pairs
 * each button with its handler, and OnEnable and OnDisable walk the same pairs, so what one adds
 * the other removes. Build, setting and backpack open a window; the rest answer with ShowUnopened,
 * which ResourceItemView also calls.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The main buttons over the city. The counters and the chapter tip in the same template draw themselves.</summary>
public class HomeMainView : Window<HomeMainModelView>
{
    public Button? BtnBuild;
    public Button? BtnSetting;
    public Button? BtnBackpack;
    public Button? BtnTask;
    public Button? BtnWorld;
    public Button? BtnHero;
    public Button? BtnAlliance;

    /// <summary>
    /// The array is built anew on each read, so OnDisable removes other delegate objects than
    /// OnEnable added. They still compare equal because they name the same static methods.
    /// </summary>
    private (Button? Button, Action Click)[] Clicks =>
    [
        (BtnBuild, OnClickBuild),
        (BtnSetting, OnClickSetting),
        (BtnBackpack, OnClickBackpack),
        (BtnTask, ShowUnopened),
        (BtnWorld, ShowUnopened),
        (BtnHero, ShowUnopened),
        (BtnAlliance, ShowUnopened),
    ];

    /// <summary>The answer of a control whose feature the game does not have.</summary>
    public static void ShowUnopened() => MessageBoxManager.Instance.ShowFloatTip(LangUtil.GetString("System_Unopened"));

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnEnable()
    {
        foreach (var (button, click) in Clicks)
            button?.Clicked.Add(click);
    }

    protected override void OnDisable()
    {
        foreach (var (button, click) in Clicks)
            button?.Clicked.Remove(click);
    }

    private static void OnClickBuild() => GameWindowManager.Instance.Open(UiEnum.BuildingClassifyView);

    private static void OnClickSetting() => GameWindowManager.Instance.Open(UiEnum.SettingView);

    private static void OnClickBackpack() => GameWindowManager.Instance.Open(UiEnum.BackPackView);
}
