using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Holds the data that views show and announces its changes. Being enabled counts as a change.</summary>
public class ModelViewBase : Component
{
    private string? _enableName;

    public event Action? DatasChangeEvent;

    /// <summary>Announces a change; the bound views redraw once, late in the frame.</summary>
    public virtual void SafePostDataChangeEvent()
    {
        UpdateInternalDatas();
        DatasChangeEvent?.Invoke();
    }

    public virtual void OnLanguageChangeAction() => SafePostDataChangeEvent();

    protected override void OnEnable()
    {
        _enableName ??= GetType().Name + "::OnEnable";
        Utility.ActionOnLateUpdate(this, static model => ((ModelViewBase)model!).SafePostDataChangeEvent(), _enableName);
        OnActive();
    }

    protected override void OnDisable() => OnInActive();

    protected virtual void OnActive()
    {
    }

    protected virtual void OnInActive()
    {
    }

    /// <summary>Runs just before each announcement.</summary>
    protected virtual void UpdateInternalDatas()
    {
    }
}
