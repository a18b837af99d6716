/*
 * Fills one row of the level table from a level's effect text, parsed into pairs of effect id and
 * value. Level 0 prints the descriptions of its effects and other levels print the values, so the
 * columns line up only if the levels list their effects in the same order.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One level in the table of a building's effects. Level 0 names the columns.</summary>
public class BuildingDetailMoreCell : Component
{
    private const int DefaultColumns = 5;

    public Picture _imgBg = null!;
    public Picture _imgSelect = null!;
    public Label _txtLv = null!;
    public Label[] _txtColArr = [];
    public SceneObject[] _groupColArr = [];

    private int _maxCol = DefaultColumns;

    public static BuildingDetailMoreCell Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingDetailMoreCell>(nameof(BuildingDetailMoreCell), parent)!;

    public void SetData(int lv, string buff, bool isSelect)
    {
        // Without effects the cell is left as it was.
        if (string.IsNullOrEmpty(buff))
            return;

        var isHeader = lv == 0;
        _imgSelect.Owner.SetActive(isSelect);
        _imgBg.Owner.SetActive(int.IsOddInteger(lv));
        _txtLv.Text = isHeader ? "Level" : $"{lv}";

        var effects = RowTexts.ParsePairs(buff);
        // Effects beyond the last column are logged and not drawn: with 5 columns and 7 effects,
        // the last two are left out.
        if (effects.Count > _maxCol)
            EngineLog.Error($"Buff 数量过多 {effects.Count}");

        for (var column = 0; column < _maxCol; column++)
        {
            _groupColArr[column].SetActive(column < effects.Count);
            if (column >= effects.Count)
                continue;

            var (id, value) = effects[column];
            _txtColArr[column].Text = isHeader ? LangUtil.GetString(GameTables.Effect(id)!.Description) : $"{value}";
        }
    }

    /// <summary>
    /// The column groups set the real limit, and _txtColArr needs a label for each of them.
    /// </summary>
    protected override void OnStart() => _maxCol = _groupColArr.Length;
}
