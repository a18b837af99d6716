namespace Roadstead.Client.Screens;

/// <summary>The chapter whose reward was just granted.</summary>
public class ChapterTaskRewardModelView : ChapterTaskCommonModelView;
