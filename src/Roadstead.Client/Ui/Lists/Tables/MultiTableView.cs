namespace Roadstead.Client.Ui;

/// <summary>A table of equal cells, several to a line.</summary>
public class MultiTableView : TableView
{
    /// <summary>Moves the first cell of each line from the content's edge, rightwards and upwards.</summary>
    private const float Nudge = 5;

    /// <summary>The first cell of a line, across the list, from the content's middle.</summary>
    private Vector2 _offset;

    protected override bool CheckArgeIsNull()
    {
        if (base.CheckArgeIsNull())
            return true;

        var room = (content.SizeDelta - CellSize) / 2;
        _offset = new Vector2(Nudge - room.X, Nudge + room.Y);
        return false;
    }

    protected override void SetDataCount(int count)
    {
        DataCount = count;
        content.AnchorMin = content.AnchorMax = HeadPoint with { X = 0 };
        content.Pivot = HeadPoint;
    }

    protected override void SetUpdateContentSize()
    {
        var lines = (DataCount + maxPerLine - 1) / maxPerLine;
        SetContentLength((IsVertical ? Top : 0) + Math.Max(0, lines * Pitch[Along] - Gaps[Along]));
    }

    protected override int GetCurScrollPerLineIndex() => (int)(Scrolled / Pitch[Along]);

    protected override Vector3 GetLocalPositionByIndex(int index)
    {
        var (line, column) = Math.DivRem(index, maxPerLine);
        return IsVertical
            ? new Vector3(_offset.X + Left + Pitch.X * column, -Top - Pitch.Y * line, 0)
            : new Vector3(Pitch.X * line, _offset.Y - Pitch.Y * column, 0);
    }
}
