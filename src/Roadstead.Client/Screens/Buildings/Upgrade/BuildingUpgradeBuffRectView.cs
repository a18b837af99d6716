/*
 * Turns a BuildingUpgradeBuffRectModelView into a visible row. Refresh reads the kind that
 * SetBuffData or SetUnlockData stored, shows the matching root and hides the other, then fills the
 * shown one. The same row can therefore change from one kind to the other.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Draws an effect or an unlock as one row.</summary>
public class BuildingUpgradeBuffRectView : ViewBase<BuildingUpgradeBuffRectModelView>
{
    /// <summary>
    /// The value of Param1 for which Param2 and Param3 are read as a building type and level.
    /// </summary>
    private const int BuildingUnlock = 2;

    public SceneObject UnlockRoot = null!;
    public Picture UnlockIcon = null!;
    public Label UnlockLangText = null!;
    public Label UnlockLevelText = null!;
    public Label UnlockNameText = null!;
    public SceneObject BuffRoot = null!;
    public Picture BuffIcon = null!;
    public Label BuffInfoText = null!;
    public Label BuffNumText = null!;
    public Label BuffAdditionalText = null!;
    public Picture? BuffUpImage;
    public Picture? BuffDownImage;
    public Picture ImgBg = null!;

    public override void Refresh(object? dataChangedInfos)
    {
        var kind = ModelView.BuildingLevelUpBuffType;
        BuffRoot.SetActive(kind == BuildingLevelUpBuffType.BuffType);
        UnlockRoot.SetActive(kind == BuildingLevelUpBuffType.UnlockType);
        // SetUnlockData does not touch Index, so a newly made unlock row counts as 0, which is
        // even, and has no background.
        ImgBg.Owner.SetActive(int.IsOddInteger(ModelView.Index));
        if (kind == BuildingLevelUpBuffType.BuffType)
            ShowEffect();
        else if (kind == BuildingLevelUpBuffType.UnlockType)
            ShowUnlock();
    }

    private void ShowUnlock()
    {
        var (typeId, level) = (ModelView.Param2, ModelView.Param3);
        UnlockLangText.Text = LangUtil.GetString("UI_City_Text_Unlock_Desc", "");
        UnlockLevelText.Text = LangUtil.GetString("UI_City_Text_Lv_Building", $"{level}");
        // The name and icon come from the building tables, so they are looked up only for this
        // kind of unlock; the ids of another kind need not exist there.
        if (ModelView.Param1 != BuildingUnlock)
            return;

        UnlockNameText.Text = LangUtil.GetString(GameTables.Building(typeId)!.Name);
        UnlockIcon.Sprite = GameUtil.GetSpriteByName(GameTables.Level(typeId, level)!.Icon);
    }

    private void ShowEffect()
    {
        var effect = GameTables.Effect(ModelView.BuffId)!;
        BuffIcon.Sprite = GameUtil.GetSpriteByName(effect.Icon);
        // An effect without a picture hides the icon, so no empty image is drawn.
        BuffIcon.Owner.SetActive(BuffIcon.Sprite is not null);
        BuffInfoText.Text = LangUtil.GetString(effect.Description);
        BuffNumText.Text = $"{ModelView.CurBuffValue}";

        // The subtraction is done in long because the difference of two int values can exceed int.
        var change = (long)ModelView.NextBuffValue - ModelView.CurBuffValue;
        BuffAdditionalText.Owner.SetActive(change != 0);
        // A fall from 10 to 7 gives -3, which is negated and printed after a written minus as a
        // red -3; a rise from 5 to 8 gives a green +3. For 0 the text is +0, but the label is
        // already hidden.
        BuffAdditionalText.Text = change < 0 ? $"<color=#ff0000>-{-change}</color>" : $"<color=#00ff00>+{change}</color>";
        if (change == 0)
        {
            BuffUpImage?.Owner.SetActive(false);
            BuffDownImage?.Owner.SetActive(false);
        }
    }
}
