/*
 * Lets the player pick an amount of one item and hands it on through a static action, to which
 * ItemInfoUI subscribes. Refresh takes the slider's range from the item's count, and changes of
 * the slider go through OnSliderValueChanged, which holds the amount at one or more and redraws
 * the label. Confirming raises the action with the amount and closes the window; the other closing
 * buttons pass nothing on.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Asks how many of an item to use, from one to all.</summary>
public class ItemBatchUseView : Window<ItemBaseInfoModelView>
{
    public static Action<int>? BatchUseConfirmAction;

    public Button _btnClose = null!;
    public Button _btnBack = null!;
    public Button _btnAddOne = null!;
    public Button _btnReduceOne = null!;
    public Button _btnConfirm = null!;
    public Button _btnCancel = null!;
    public Label _txtTitle = null!;
    public Label _txtContent = null!;
    public Slider _slider = null!;
    public Label _txtSliderNum = null!;

    public static ItemBatchUseView? Create(SceneObject parent) => GameUtil.AddChildUI<ItemBatchUseView>(nameof(ItemBatchUseView), parent);

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView?.Data is not { } item)
            return;

        _txtContent.Text = LangUtil.GetString("UI_Bag_Text_IfUse", LangUtil.GetString(item.GetItemCfg()?.Name ?? ""));
        (_slider.Min, _slider.Max) = (0, item.Count);
        // The value is set silently, so the next line calls the handler itself to draw the label.
        _slider.SetSilently(1);
        OnSliderValueChanged(_slider.Value);
    }

    public void OnSliderValueChanged(float value)
    {
        // The slider's range begins at 0, but the least amount is 1. Stepping down from 1 gives 0,
        // which is put back to 1 here; the label then reads the slider and not the argument, so it
        // shows 1/20 rather than 0/20.
        if (value < 1)
            _slider.SetSilently(1);
        _txtSliderNum.Text = FormattableString.Invariant($"{(long)_slider.Value}/{(long)_slider.Max}");
    }

    public void OnClick_btnAddOne() => _slider.Value++;

    public void OnClick_btnReduceOne() => _slider.Value--;

    public void OnClick_btnConfirm()
    {
        BatchUseConfirmAction?.Invoke((int)_slider.Value);
        Close();
    }

    public void OnClick_btnCancel() => Close();

    public void OnClick_btnClose() => Close();

    public void OnClick_btnBack() => Close();

    protected override void OnStart()
    {
        _btnClose.Clicked.Add(OnClick_btnClose);
        _btnBack.Clicked.Add(OnClick_btnBack);
        _btnAddOne.Clicked.Add(OnClick_btnAddOne);
        _btnReduceOne.Clicked.Add(OnClick_btnReduceOne);
        _btnConfirm.Clicked.Add(OnClick_btnConfirm);
        _btnCancel.Clicked.Add(OnClick_btnCancel);
        _slider.Changed.Add(OnSliderValueChanged);
    }
}
