using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.City;

/// <summary>The resource point that the player asked about.</summary>
public class ResourcePointTipModelView : WindowModelViewBase
{
    public ResourcePoint? Data { get; private set; }

    public override void SetData(object? param)
    {
        Data = param as ResourcePoint;
        SafePostDataChangeEvent();
    }
}
