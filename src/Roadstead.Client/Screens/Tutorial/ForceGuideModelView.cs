/*
 * Holds the Guide row for the step's window: SetData casts the parameter and stores it before it
 * posts the change, so handlers read the new row.
 */
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>The step that a <see cref="ForceGuideView"/> shows.</summary>
public sealed class ForceGuideModelView : WindowModelViewBase
{
    public Guide? Data { get; private set; }

    public override void SetData(object? param)
    {
        base.SetData(param);
        Data = (Guide?)param;
        SafePostDataChangeEvent();
    }
}
