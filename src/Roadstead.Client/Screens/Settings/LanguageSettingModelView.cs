/*
 * Offers the rows of the language table, read anew on each access; SetData ignores its parameter
 * and only announces a change.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The languages on offer.</summary>
public class LanguageSettingModelView : WindowModelViewBase
{
    public IReadOnlyDictionary<int, Tables.SettingLanguage> SettingLanguageDic =>
        GdsManager.Instance.GetGds<GdsSettingLanguage>().GetAllItem();

    public override void SetData(object? param) => SafePostDataChangeEvent();
}
