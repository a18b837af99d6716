using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>
/// Draws a model view. Any number of changes give one <see cref="Refresh"/>, late in the frame;
/// a view that is inactive then drops them, and so does a view that is in its own <see cref="Refresh"/>.
/// </summary>
public abstract class ViewBase<T> : Component
    where T : ModelViewBase
{
    private string? _refreshName;

    /// <summary>The bound model view: by default the one on the same object. Null, after a warning, where there is none.</summary>
    public T ModelView
    {
        get
        {
            CheckAndSetDefaultModel();
            return ModelViewField!;
        }
    }

    protected T? ModelViewField { get; private set; }

    /// <summary>A refresh is queued or running.</summary>
    protected bool RegisterRefresh { get; private set; }

    protected bool IsDestroyed { get; private set; }

    protected bool InitFlag { get; private set; }

    public static T? LoadModelView(string dir, string fileName) => Assets.Load<T>(Path.Combine(dir, fileName).Replace('\\', '/'));

    public virtual void SetModelView(T? modelView)
    {
        ModelViewField?.DatasChangeEvent -= RefreshOnLateUpdate;
        ModelViewField = modelView;
        ModelViewField?.DatasChangeEvent += RefreshOnLateUpdate;
    }

    public abstract void Refresh(object? dataChangedInfos);

    protected override void OnWake() => CheckAndSetDefaultModel();

    protected override void OnDestroy() => IsDestroyed = true;

    /// <summary>Runs once, just before the first refresh.</summary>
    protected virtual void Init()
    {
    }

    protected void CheckInit()
    {
        if (!InitFlag)
        {
            InitFlag = true;
            Init();
        }
    }

    protected virtual void CheckAndSetDefaultModel()
    {
        if (ModelViewField is not null)
            return;

        if (Owner.Get<T>() is { } modelView)
            SetModelView(modelView);
        else
            EngineLog.Warning($"Missing {typeof(T).Name} MoldView on the GameObject {Owner.Name}");
    }

    protected virtual void RefreshOnLateUpdate()
    {
        if (!RegisterRefresh)
        {
            RegisterRefresh = true;
            _refreshName ??= GetType().Name + "::RefreshOnLateUpdate";
            Utility.ActionOnLateUpdate(this, static view => ((ViewBase<T>)view!).RunRefresh(), _refreshName);
        }
    }

    private void RunRefresh()
    {
        try
        {
            if (this.IsAlive() && Owner.IsActive)
            {
                CheckInit();
                Refresh(null);
            }
        }
        finally
        {
            RegisterRefresh = false;
        }
    }
}
