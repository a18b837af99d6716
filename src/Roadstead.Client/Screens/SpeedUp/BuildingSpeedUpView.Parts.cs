/*
 * Looks up the window's controls by their paths below Owner and attaches the handlers to them.
 * Each property searches again whenever it is read, so a node that is renamed or moved in the
 * template must be changed here too. OnWake calls ListenToControls once.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// This window finds its controls by path instead of having the template assign them.
public partial class BuildingSpeedUpView
{
    private const string Body = "background/downbg/";
    private const string BuildingInfo = Body + "buildingInfo/";
    private const string MiddleInfo = Body + "middleinfo/";

    private Label PageTitleText => Part<Label>("background/bgtop/PageTitleText");

    private Label BuidingQueueInfoText => Part<Label>(BuildingInfo + "BuidingQueueInfoText");

    private Label LeftTimeText => Part<Label>(BuildingInfo + "LeftTimeText");

    private Slider LeftTimeSlider => Part<Slider>(BuildingInfo + "LeftTimeSlider");

    /// <summary>
    /// The rectangle only serves to reach the object under which FillCells puts the cells.
    /// </summary>
    private SceneObject ItemContent => Part<UiRect>(MiddleInfo + "ScrollView/Viewport/ItemContent").Owner;

    private Slider UseItemSlider => Part<Slider>(MiddleInfo + "UseItemSlider");

    private Label UseItemCountInfoText => Part<Label>(MiddleInfo + "SpeedInfoBg/UseItemCountInfoText");

    private Label SpeedInfoText => Part<Label>(MiddleInfo + "SpeedInfoText");

    private Button UseItemBtn => Part<Button>(Body + "UseItemBtn");

    private Button UseDiamondBtn => Part<Button>(Body + "UseDiamondBtn");

    private Label UseItemBtnText => Part<Label>(Body + "UseItemBtn/UseItemBtnText");

    private Label UseDiamondBtnText => Part<Label>(Body + "UseDiamondBtn/UseDiamondBtnText");

    private void ListenToControls()
    {
        Part<Button>("CloseButton").Clicked.Add(OnCloseButtonClicked);
        Part<Button>(MiddleInfo + "AddOneItemBtn").Clicked.Add(OnAddOneItemBtnClicked);
        Part<Button>(MiddleInfo + "ReduceOneItemBtn").Clicked.Add(OnReduceoneItemBtnClicked);
        UseItemBtn.Clicked.Add(OnUseItemBtnClicked);
        UseDiamondBtn.Clicked.Add(OnUseDiamondBtnClicked);
        // Redraw goes along with the answer because the greyed state may be out of date: Refresh
        // sets it on a tick that comes about once a second.
        UseItemBtn.Refused.Add(() => RefusalTip.AfterRedraw(UseItemBtn, Redraw, OnUseItemBtnRefused));
        UseDiamondBtn.Refused.Add(() => RefusalTip.AfterRedraw(UseDiamondBtn, Redraw, OnUseDiamondBtnRefused));
        // The plus and minus buttons only change the slider's value and leave the texts to this
        // handler.
        UseItemSlider.Changed.Add(OnSliderValueChanged);
    }

    /// <summary>
    /// Throws both when the path leads nowhere and when the object lacks the component; the message
    /// names the two.
    /// </summary>
    private T Part<T>(string path) where T : Component =>
        Owner.Find(path)?.Get<T>() ?? throw new InvalidOperationException($"The speed-up window has no {typeof(T).Name} at '{path}'.");
}
