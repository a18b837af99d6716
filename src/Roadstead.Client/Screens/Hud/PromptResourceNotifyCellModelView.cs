using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The resource that a prompt icon stands for.</summary>
public class PromptResourceNotifyCellModelView : ModelViewBase
{
    public ResourceType ResourceType { get; set; }
}
