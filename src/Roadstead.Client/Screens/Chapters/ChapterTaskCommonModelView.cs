using Roadstead.Client.Config;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>The chapter whose id a window was opened with.</summary>
public class ChapterTaskCommonModelView : WindowModelViewBase
{
    public Chapter? ChapterGds { get; private set; }

    public override void SetData(object? param)
    {
        ChapterGds = GdsManager.Instance.GetGds<GdsChapter>().GetItemById((int)param!);
        SafePostDataChangeEvent();
    }
}
