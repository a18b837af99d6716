namespace Roadstead.Testing;

// Plays as a person would, through the real input path. An object is named by its name, or by several names from an ancestor
// down ("Shop/Close"), which may skip the objects between them. Of several that are shown, one that a pointer can reach is taken.
public partial class EngineRig
{
    private const int DragSteps = 5;

    /// <summary>Where in a rectangle to try, as shares of its size, when its middle is covered or clipped.</summary>
    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f, 0.01f, 0.99f];

    /// <summary>Every active object that the path names.</summary>
    public IEnumerable<SceneObject> FindAll(string path) => Named(path, includeInactive: false);

    public SceneObject Find(string path) => FindAll(path).FirstOrDefault() ?? throw NotShown(path);

    public T Find<T>(string path) where T : class => Find(path).Require<T>();

    public bool IsShown(string path) => FindAll(path).Any();

    /// <summary>The text of the object's label, or of the first one shown below it.</summary>
    public string TextOf(string path) =>
        Find(path).GetInChildren<Label>()?.Text ?? throw new InvalidOperationException($"'{path}' shows no text.");

    /// <summary>The text of every active label, on the whole screen or below one object.</summary>
    public List<string> ShownTexts(string? path = null) =>
        [.. ShownLabels(path).Select(label => label.Text)];

    public SceneObject WaitFor(string path, double maxSeconds = 30)
    {
        WaitUntil(() => IsShown(path), maxSeconds, what: $"'{path}' is shown");
        return Find(path);
    }

    public bool CanReach(string path) => FindAll(path).Any(target => Aim(target) is not null);

    /// <summary>A point on the screen at which a pointer reaches the object. Fails if it is hidden or covered.</summary>
    public Vector2 PointOn(string path) => FindAll(path).Select(Aim).FirstOrDefault(point => point is not null) ?? PointOn(Find(path));

    public Vector2 PointOn(SceneObject target)
    {
        if (!target.IsActive)
            throw new InvalidOperationException($"'{target}' is hidden.");
        if (Aim(target) is { } point)
            return point;

        var middle = PointsOf(target).First();
        throw new InvalidOperationException(Pointers.Hit(middle) is { } cover && IsOnScreen(middle)
            ? $"'{target}' is covered by '{cover}'."
            : $"'{target}' takes no pointer at {middle}: it is off the screen, clipped, or lets pointers through.");
    }

    public void Hover(string path) => MovePointer(PointOn(path));

    public void Click(string path) => ClickAt(PointOn(path));

    public void Click(SceneObject target) => ClickAt(PointOn(target));

    public void Click(Component target) => Click(target.Owner);

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
    }

    public void Hold(string path, double seconds) => HoldAt(PointOn(path), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        PressAt(point);
        Advance(seconds);
        ReleaseAt(point);
    }

    /// <summary>Drags by a distance in pixels, y up.</summary>
    public void Drag(string path, Vector2 by)
    {
        var start = PointOn(path);
        DragBetween(start, start + by);
    }

    public void DragBetween(Vector2 from, Vector2 to)
    {
        PressAt(from);
        for (var step = 1; step <= DragSteps; step++)
            MovePointer(Vector2.Lerp(from, to, (float)step / DragSteps));
        ReleaseAt(to);
    }

    /// <summary>Turns the wheel over an object; positive notches scroll towards the top.</summary>
    public void Scroll(string path, float notches) => ScrollAt(PointOn(path), notches);

    public void ScrollAt(Vector2 point, float notches) => Play(new InputEvent(InputKind.Wheel, point, Wheel: notches));

    /// <summary>Clicks a text field and replaces its text.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        var field = Pointers.Selected?.Get<TextField>() ?? throw new InvalidOperationException($"'{path}' is no text field.");
        Press(Key.End);
        for (var left = field.Text.Length; left > 0; left--)
            QueueKey(Key.Backspace);
        Play(new InputEvent(InputKind.Text, Text: text));
    }

    public void Press(Key key)
    {
        QueueKey(key);
        Step();
    }

    public void PressAt(Vector2 point, int touch = 0) => Play(new InputEvent(InputKind.PointerDown, point, touch));

    public void MovePointer(Vector2 point, int touch = 0) => Play(new InputEvent(InputKind.PointerMove, point, touch));

    public void ReleaseAt(Vector2 point, int touch = 0) => Play(new InputEvent(InputKind.PointerUp, point, touch));

    private static IEnumerable<SceneObject> Named(string path, bool includeInactive)
    {
        var names = path.Split('/');
        return Stage.AllRoots
            .SelectMany(root => root.SelfAndDescendants(includeInactive))
            .Where(item => item.Name == names[^1] && (includeInactive || item.IsActive) && LiesBelow(item, names.AsSpan(..^1)));
    }

    private static bool LiesBelow(SceneObject item, ReadOnlySpan<string> names) =>
        names.IsEmpty || (item.Parent is { } parent && LiesBelow(parent, parent.Name == names[^1] ? names[..^1] : names));

    private static InvalidOperationException NotShown(string path) => new(
        Named(path, includeInactive: true).FirstOrDefault() is { } hidden ? $"'{hidden}' is hidden." : $"There is no object '{path}'.");

    private static Vector2? Aim(SceneObject target) =>
        PointsOf(target).Where(point => IsOnScreen(point) && Pointers.Hit(point)?.IsWithin(target) == true)
            .Cast<Vector2?>().FirstOrDefault();

    private static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Display.Size).Contains(point);

    private static IEnumerable<Vector2> PointsOf(SceneObject target)
    {
        if (target.Get<BoxCollider>() is { } box && Camera.Main is { } camera)
        {
            var shares = Aims.SelectMany(y => Aims.SelectMany(z => Aims.Select(x => new Vector3(x, y, z) - new Vector3(0.5f))));
            return shares.Select(share => camera.WorldToScreen(target.ToWorld(box.Center + box.Size * share)).AsVector2());
        }

        UiLayout.Refresh();
        var area = target.Rect.ScreenRect;
        return Aims.SelectMany(y => Aims.Select(x => area.Min + area.Size * new Vector2(x, y)));
    }

    private IEnumerable<Label> ShownLabels(string? path) =>
        (path is null ? Stage.FindAll<Label>() : Find(path).GetAllInChildren<Label>()).Where(label => label.IsRunning && label.Text != "");

    private void QueueKey(Key key)
    {
        Backend.Queue(new InputEvent(InputKind.KeyDown, Key: key));
        Backend.Queue(new InputEvent(InputKind.KeyUp, Key: key));
    }

    private void Play(InputEvent input)
    {
        Backend.Queue(input);
        Step();
    }
}
