using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The model view, without data, for a page about the server.</summary>
public class ServerInterfaceModelView : WindowModelViewBase;
