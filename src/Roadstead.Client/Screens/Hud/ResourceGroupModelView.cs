using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Has the resource bar drawn whenever it is shown.</summary>
public class ResourceGroupModelView : WindowModelViewBase;
