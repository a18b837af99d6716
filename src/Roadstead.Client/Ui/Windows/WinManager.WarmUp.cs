using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A window that <see cref="WinManager.WarmUp"/> makes once, with what its opener would pass and on that layer.</summary>
public readonly record struct WarmWindow(string Name, object? Data = null, WindowLayer Layer = WindowLayer.Window);

public partial class WinManager
{
    /// <summary>The copy that <see cref="WarmUp"/> holds at the moment; null between them.</summary>
    private SceneObject? _warming;

    /// <summary>
    /// Makes each window once, outside the stacks and beneath the loading screen, and destroys it two frames later. Its first
    /// real opening then finds the template built and kept, the code compiled and its letters and pictures on the atlas.
    /// A window that is open already is left alone; no one else can see or find these copies.
    /// </summary>
    public IEnumerator WarmUp(IReadOnlyList<WarmWindow> windows)
    {
        foreach (var (name, data, layer) in windows)
        {
            if (!PreloadFiles.TryGetValue(name, out var template))
            {
                var loading = true;
                LoadTemplate(name, loaded => (template, loading) = (loaded, false));
                while (loading)
                    yield return null;
                if (template is null)
                    continue;
                PreloadFiles[name] = template;
            }

            if (GetWindowByName(name) is not null)
                continue;

            var window = _warming = template.Clone();
            window.Name = name;
            Utility.SetParentAndNormalized(RootOf(layer), window);
            window.MoveFirst();
            window.SetActive(true);
            window.Send("Open", data ?? DefaultParam);
            window.LocalScale = Vector3.One;
            window.Rect.Stretch();
            Animate(layer == WindowLayer.Popup ? WindowAni.PopupOpen : WindowAni.DefaultOpen, window);

            // Its start hooks run in the next frame, and each frame refreshes and draws it.
            yield return null;
            yield return Wait.EndOfFrame;
            StopWarming();
        }
    }

    /// <summary>Destroys the copy that a stopped <see cref="WarmUp"/> left behind.</summary>
    public void StopWarming()
    {
        if (_warming.IsAlive())
            _warming.Destroy();
        _warming = null;
    }
}
