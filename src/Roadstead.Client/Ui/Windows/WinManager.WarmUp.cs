using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A window that <see cref="WinManager.WarmUp"/> makes once, with what its opener would pass and on that layer.</summary>
public readonly record struct WarmWindow(string Name, object? Data = null, WindowLayer Layer = WindowLayer.Window);

public partial class WinManager
{
    /// <summary>How strongly the copies are drawn: they go through every step of a drawing, yet change no pixel.</summary>
    private const float WarmingAlpha = 1f / 1024;

    /// <summary>The copies that <see cref="WarmUp"/> holds at the moment, with the frame in which each was made; empty between them.</summary>
    private readonly List<(SceneObject Window, long Frame)> _warming = [];

    /// <summary>The faint layers, one a window layer, under which <see cref="WarmUp"/> makes its copies.</summary>
    private readonly Dictionary<WindowLayer, SceneObject> _warmingLayers = [];

    /// <summary>Counts the stops, so that a warm-up that was stopped makes nothing more.</summary>
    private int _warmingStops;

    /// <summary>A routine that loads the templates that are not kept yet, keeps them, and ends when all have come.</summary>
    public IEnumerator PreloadTemplates(IEnumerable<string> names)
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
    /// Makes each window once, outside the stacks, and destroys each copy at the end of the frame after the one that made it.
    /// Their first real openings then find the templates built and kept, the code compiled and their letters and pictures on
    /// the atlas. It runs in the first frames of play, so a frame builds one template or makes one copy, no more; the copies
    /// are drawn too faintly to be seen and let every pointer through. A window that is open already is left alone, the
    /// player's first touch or the opening of any window or popup stops the warm-up, and no one else can see or find these
    /// copies.
    /// </summary>
    public IEnumerator WarmUp(IReadOnlyList<WarmWindow> windows)
    {
        StopWarming();
        var stops = _warmingStops;
        foreach (var (name, data, layer) in windows)
        {
            if (!PreloadFiles.ContainsKey(name))
            {
                yield return PreloadTemplates([name]);
                yield return Made();
            }

            if (Pointers.Touches.Count > 0)
                StopWarming();
            if (stops != _warmingStops)
                yield break;
            if (PreloadFiles.TryGetValue(name, out var template) && GetWindowByName(name) is null)
            {
                var window = template.Clone();
                _warming.Add((window, Clock.Frame));
                window.Name = name;
                Utility.SetParentAndNormalized(WarmingLayer(layer), window);
                window.SetActive(true);
                window.Send("Open", data ?? DefaultParam);
                window.LocalScale = Vector3.One;
                window.Rect.Stretch();
                Animate(layer == WindowLayer.Popup ? WindowAni.PopupOpen : WindowAni.DefaultOpen, window);
                yield return Made();
            }
        }

        // The last copy's start hooks run in the next frame, which refreshes and draws it.
        while (stops == _warmingStops && _warming.Count > 0)
            yield return Made();
        if (stops == _warmingStops)
            StopWarming();
    }

    /// <summary>
    /// Whether a part belongs to a copy that <see cref="WarmUp"/> made. Such a copy may lay itself out from what the game holds
    /// already, but must not ask a service for anything, nor answer the game's events.
    /// </summary>
    public bool IsWarming(SceneObject part) => _warming.Exists(copy => part.IsWithin(copy.Window));

    /// <summary>Ends a warm-up, and destroys the copies that it left behind.</summary>
    public void StopWarming()
    {
        _warmingStops++;
        foreach (var (window, _) in _warming)
        {
            if (window.IsAlive())
                window.Destroy();
        }

        _warming.Clear();
        foreach (var layer in _warmingLayers.Values)
        {
            if (layer.IsAlive())
                layer.Destroy();
        }

        _warmingLayers.Clear();
    }

    /// <summary>Ends the frame, and then destroys the copies that have been drawn in a frame of their own.</summary>
    private IEnumerator Made()
    {
        yield return Wait.EndOfFrame;
        var frame = Clock.Frame;
        foreach (var (window, _) in _warming.Where(copy => copy.Frame < frame))
        {
            if (window.IsAlive())
                window.Destroy();
        }

        _warming.RemoveAll(copy => copy.Frame < frame);
        yield return null;
    }

    /// <summary>A faint layer at the back of a window layer, which fills it and lets pointers through to what lies below.</summary>
    private SceneObject WarmingLayer(WindowLayer layer)
    {
        if (_warmingLayers.TryGetValue(layer, out var faint) && faint.IsAlive())
            return faint;

        faint = new SceneObject("Warming") { new Fader { Alpha = WarmingAlpha, BlocksPointer = false } };
        Utility.SetParentAndNormalized(RootOf(layer), faint);
        faint.MoveFirst();
        faint.Rect.Stretch();
        return _warmingLayers[layer] = faint;
    }
}
