using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Has the vehicle counter drawn whenever it is shown.</summary>
public class UiQueueStateModelView : ModelViewBase;
