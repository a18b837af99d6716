using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Lists the languages, with the one in use marked.</summary>
public class LanguageSettingView : Window<LanguageSettingModelView>
{
    public Button CloseButton = null!;
    public LanguageSettingItem ItemTemplate = null!;

    /// <summary>The parent of the entries; it carries their toggle group.</summary>
    public UiRect ItemRootRect = null!;

    private readonly Dictionary<int, LanguageSettingItem> _languageSettingItemDic = [];

    public override void Refresh(object? dataChangedInfos)
    {
        foreach (var (id, row) in ModelView.SettingLanguageDic)
        {
            if (!_languageSettingItemDic.TryGetValue(id, out var entry))
                entry = _languageSettingItemDic[id] = Utility.AddChildAsLastSibling(ItemTemplate, ItemRootRect.Owner);
            entry.SetData(row);
        }
    }

    protected override void OnStart() => CloseButton.Clicked.Add(() => Close());
}
