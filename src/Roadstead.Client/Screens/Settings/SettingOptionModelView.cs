using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Has no data: the sound options live in the preferences.</summary>
public class SettingOptionModelView : WindowModelViewBase;
