namespace Roadstead.Client.Ui;

/// <summary>The one view of its model-view type; it outlives scene loads.</summary>
public abstract class ViewSingletonBase<T> : ViewBase<T>
    where T : ModelViewBase
{
    public bool ActiveAfterAwake;

    public static ViewSingletonBase<T>? Instance { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        Stage.KeepAcrossLoads(Owner);
        Instance = this;
        Owner.SetActive(ActiveAfterAwake);
    }
}
