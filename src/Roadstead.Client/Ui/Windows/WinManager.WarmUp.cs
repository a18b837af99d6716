using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A window that <see cref="WinManager.WarmUp"/> makes once, with what its opener would pass and on that layer.</summary>
public readonly record struct WarmWindow(string Name, object? Data = null, WindowLayer Layer = WindowLayer.Window);

public partial class WinManager
{
    /// <summary>The copies that <see cref="WarmUp"/> holds at the moment; empty between them.</summary>
    private readonly List<SceneObject> _warming = [];

    /// <summary>A routine that loads the templates that are not kept yet, keeps them, and ends when all have come.</summary>
    private IEnumerator PreloadTemplates(IEnumerable<string> names)
    {
        var pending = 0;
        foreach (var name in names.Where(name => !PreloadFiles.ContainsKey(name)))
        {
            pending++;
            LoadTemplate(name, template =>
            {
                if (template is not null)
                    PreloadFiles[name] = template;
                pending--;
            });
        }

        while (pending > 0)
            yield return null;
    }

    /// <summary>
    /// Makes each window once, outside the stacks and beneath the loading screen, all in one frame, and destroys them two
    /// frames later. Their first real openings then find the templates built and kept, the code compiled and their letters
    /// and pictures on the atlas. A window that is open already is left alone; no one else can see or find these copies.
    /// </summary>
    public IEnumerator WarmUp(IReadOnlyList<WarmWindow> windows)
    {
        yield return PreloadTemplates(windows.Select(window => window.Name));

        foreach (var (name, data, layer) in windows)
        {
            if (!PreloadFiles.TryGetValue(name, out var template) || GetWindowByName(name) is not null)
                continue;

            var window = template.Clone();
            _warming.Add(window);
            window.Name = name;
            Utility.SetParentAndNormalized(RootOf(layer), window);
            window.MoveFirst();
            window.SetActive(true);
            window.Send("Open", data ?? DefaultParam);
            window.LocalScale = Vector3.One;
            window.Rect.Stretch();
            Animate(layer == WindowLayer.Popup ? WindowAni.PopupOpen : WindowAni.DefaultOpen, window);
        }

        // Their start hooks run in the next frame, and each frame refreshes and draws them.
        yield return null;
        yield return Wait.EndOfFrame;
        StopWarming();
    }

    /// <summary>
    /// Whether a part belongs to a copy that <see cref="WarmUp"/> made. Such a copy may lay itself out from what the game holds
    /// already, but must not ask a service for anything, nor answer the game's events.
    /// </summary>
    public bool IsWarming(SceneObject part) => _warming.Exists(part.IsWithin);

    /// <summary>Destroys the copies that a stopped <see cref="WarmUp"/> left behind.</summary>
    public void StopWarming()
    {
        foreach (var window in _warming)
        {
            if (window.IsAlive())
                window.Destroy();
        }

        _warming.Clear();
    }
}
