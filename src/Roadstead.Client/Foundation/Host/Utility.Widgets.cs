using Roadstead.Client.Ui;

namespace Roadstead.Client.Foundation;

// Rectangles, faders, pictures and animation states.
public partial class Utility
{
    private const string TintAlphaProperty = "_TintAlpha";

    /// <summary>A hidden group also lets pointers through.</summary>
    public static void ShowCanvasGroup(Fader group, bool show) => (group.Alpha, group.BlocksPointer) = (show ? 1 : 0, show);

    /// <inheritdoc cref="ShowCanvasGroup(Fader, bool)"/>
    public static void ShowCanvasGroup(SceneObject group, bool show) => ShowCanvasGroup(group.Require<Fader>(), show);

    /// <summary>Keeps the anchors.</summary>
    public static void SetRectTransformSize(UiRect rect, Vector2 size) => rect.Size = size;

    /// <summary>Sets the size and the local position, keeping the anchors.</summary>
    public static void SetRectTransform(UiRect rect, float x, float y, float w, float h)
    {
        SetRectTransformSize(rect, new Vector2(w, h));
        SetPosition(rect.Owner, "xy", isLocal: true, x, y);
    }

    /// <summary>The interface has two materials, plain and grey: gives one to every picture at or below the root, shown or not.</summary>
    public static void SetAllMaskableGraphicsMaterialInChildren(SceneObject root, bool gray) =>
        root.GetAllInChildren<Picture>(includeInactive: true).ForEach(picture => picture.Gray = gray);

    /// <summary>Copies the sprites at or below <paramref name="root"/> onto the canvas, the farthest first, as one group.</summary>
    public static SceneObject TransferSpritesToImages(SceneObject root, SceneObject canvas)
    {
        var group = new SceneObject(root.Name) { new UiRect(), new Fader { BlocksPointer = false } };
        foreach (var renderer in root.GetAllInChildren<SpriteRenderer>().OrderByDescending(renderer => renderer.Owner.LocalPosition.Z))
            group.Add(new SceneObject(renderer.Owner.Name)).Add(new Picture { Sprite = renderer.Sprite }).SetNativeSize();

        PlaceAtOrigin(group, canvas);
        return group;
    }

    /// <summary>An animator has the one layer 0.</summary>
    public static bool IsAnimatorAtState(StateAnimator animator, string stateName, int layerIndex = 0) =>
        layerIndex == 0 && animator.Current.IsNamed(stateName);

    /// <param name="pairs">An animator, its state's name, the next animator and so on.</param>
    public static bool IsAllAnimatorsAtStates(params object[] pairs) =>
        pairs.Chunk(2).All(pair => IsAnimatorAtState((StateAnimator)pair[0], (string)pair[1]));

    /// <summary>Shows a picture with "have/need", and releases the picture that it replaces.</summary>
    public static void ProcessRawImageNumbersPair(
        RawImageNumbersPair widget, StringIntIntPair pair, Func<string, Texture?> getTexture, Color enoughColor, Color notEnoughColor)
    {
        if (widget.Refresh(getTexture(pair.String), pair.Int0, pair.Int1, enoughColor, notEnoughColor, "/") is { } replaced)
            AssetLibrary.Release(replaced);
    }

    /// <summary>White when there is enough, red when not.</summary>
    public static void ProcessRawImageNumbersPair(RawImageNumbersPair widget, StringIntIntPair pair, Func<string, Texture?> getTexture) =>
        ProcessRawImageNumbersPair(widget, pair, getTexture, Color.White, new Color(1, 0, 0));

    /// <summary>One number, in white.</summary>
    public static void ProcessRawImageNumbersPair(
        RawImageNumbersPair widget, string textureName, int number, Func<string, Texture?> getTexture) =>
        ProcessRawImageNumbersPair(widget, new StringIntIntPair(textureName, 0, number), getTexture, Color.White, Color.White);

    public static void ProcessLabelNumberPair(LabelNumberPair widget, StringIntPair pair) => widget.Refresh(pair);

    public static void ProcessRawImageChangeTexture(RawPicture rawImage, string path) =>
        rawImage.Texture = AssetLibrary.Load<Texture>(path);

    /// <summary>Fades out, from 0 to 1, the renderers at or below the host that have a tint alpha. For animations to bind.</summary>
    public void OnSetAlphaUpdate(float f)
    {
        foreach (var renderer in Owner.GetAllInChildren<Renderer>()
            .Where(renderer => renderer.SharedMaterial?.Has(TintAlphaProperty) ?? false))
            renderer.Material.SetFloat(TintAlphaProperty, 1 - f);
    }
}
