using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The build queue whose work is to be shortened.</summary>
public class BuildingSpeedUpModelView : WindowModelViewBase
{
    public long bqid { get; private set; }

    public override void SetData(object? param)
    {
        bqid = (long)param!;
        SafePostDataChangeEvent();
    }

    public long GetBqid() => bqid;
}
