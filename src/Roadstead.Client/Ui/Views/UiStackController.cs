using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>The stack of showable views, of which only the top is active. The views hide themselves on its events.</summary>
public class UiStackController : Component
{
    /// <summary>Raised for a view that has left the stack.</summary>
    public static event Action<Component>? PopEvent;

    /// <summary>Raised for each view that a push has covered.</summary>
    public static event Action<Component>? PushEvent;

    /// <summary>The views, bottom first.</summary>
    public static StackList<Component> UiList { get; } = [];

    /// <summary>Puts a view on top; one that is already stacked gets there by popping all above it.</summary>
    public static void Push(Component view)
    {
        if (UiList.IndexOf(view) is >= 0 and var index)
        {
            PopAboveIndex(index + 1);
            return;
        }

        UiList.Push(view);
        HideButNotPopOtherView();
    }

    public static void HideButNotPopOtherView()
    {
        for (var i = UiList.Count - 2; i >= 0; i--)
            PushEvent?.Invoke(UiList[i]);
    }

    public static void Pop()
    {
        if (UiList.Count > 0)
            PopAboveIndex(UiList.Count - 1);
    }

    /// <summary>Pops a view and all above it.</summary>
    public static void Pop(Component view)
    {
        if (UiList.IndexOf(view) is >= 0 and var index)
            PopAboveIndex(index);
    }

    /// <summary>Pops until <paramref name="index"/> views are left, and activates the new top.</summary>
    public static void PopAboveIndex(int index)
    {
        while (UiList.Count > index && UiList.Pop() is { } view)
            PopEvent?.Invoke(view);

        UiList.Peek()?.Owner.SetActive(true);
    }

    /// <summary>Deactivates and forgets all views, without events.</summary>
    public static void PopAll()
    {
        while (UiList.Pop() is { } view)
        {
            view.Owner.SetActive(false);
            EDebug.Log(view.Owner.Name + " : ");
        }
    }
}
