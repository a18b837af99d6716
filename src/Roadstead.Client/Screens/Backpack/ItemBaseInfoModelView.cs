using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The item that a window is about. Being enabled announces it.</summary>
public class ItemBaseInfoModelView : WindowModelViewBase
{
    public ItemBaseInfo? Data { get; private set; }

    public override void SetData(object? param) => Data = (ItemBaseInfo?)param;
}
