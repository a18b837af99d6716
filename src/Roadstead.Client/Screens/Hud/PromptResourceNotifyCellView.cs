using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A prompt icon. Its button, if it has one, leads nowhere.</summary>
public class PromptResourceNotifyCellView : ViewBase<PromptResourceNotifyCellModelView>
{
    public Picture? Icon;
    public Button? Btn;

    public override void Refresh(object? dataChangedInfos) =>
        Icon?.Sprite = GameUtil.GetSpriteByName($"icon_prompt_{(int)ModelView.ResourceType:00}");
}
