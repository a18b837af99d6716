using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Has no data; opening the settings redraws them.</summary>
public class SettingModelView : WindowModelViewBase
{
    public override void SetData(object? param) => SafePostDataChangeEvent();
}
