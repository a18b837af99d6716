/*
 * Turns reports about enough resources into icons in a row. The first report for a building and
 * resource clones ResourceCellView and keeps the clone's model in DicResourcePromp; later reports
 * find it by key and only show or hide it.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A row with an icon for each building and resource, shown while the building is reported to have enough of it.</summary>
public class PromptNotifyView : ViewBase<PromptNotifyModelView>
{
    public PromptResourceNotifyCellView? ResourceCellView;

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnEnable() => EventHelper.OnChangeResourceEnoughState += UpdateResourcePrompt;

    protected override void OnDisable() => EventHelper.OnChangeResourceEnoughState -= UpdateResourcePrompt;

    private void UpdateResourcePrompt(long buildId, int resourceType, bool enough)
    {
        var key = $"{buildId}_{resourceType}";
        if (!ModelView.DicResourcePromp.TryGetValue(key, out var icon))
        {
            if (ResourceCellView is null)
                return;
            icon = ModelView.DicResourcePromp[key] = Utility.AddChildAsLastSibling(ResourceCellView, Owner).ModelView;
            icon.ResourceType = (ResourceType)resourceType;
        }

        // Only an icon that was hidden moves to the end; a repeated report leaves a visible one in
        // its place.
        if (enough && !icon.Owner.IsActive)
            icon.Owner.MoveLast();
        icon.Owner.SetActive(enough);
    }
}
