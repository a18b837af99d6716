namespace Roadstead.Client.Screens;

/// <summary>The chapter that is being introduced.</summary>
public class ChapterTaskShowModelView : ChapterTaskCommonModelView;
