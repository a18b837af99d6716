using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The prompt icons made so far.</summary>
public class PromptNotifyModelView : ModelViewBase
{
    /// <summary>By building id and resource number, as in "1002_3".</summary>
    public Dictionary<string, PromptResourceNotifyCellModelView> DicResourcePromp { get; } = [];
}
