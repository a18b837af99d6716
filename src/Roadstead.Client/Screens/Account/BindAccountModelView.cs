using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>What the bind and switch window is opened for.</summary>
public enum AccountOperateType
{
    BindAccount = 1,
    SwitchAccount = 2,
}

public sealed class BindAccountModelView : WindowModelViewBase
{
    public AccountOperateType OperateType { get; private set; }

    public override void SetData(object? param) => OperateType = (AccountOperateType)param!;
}
