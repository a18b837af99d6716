using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

public static partial class GameUtil
{
    private const string UnderlineName = "Underline";

    /// <summary>
    /// Adds a copy of the template of a bare name as the last child; null, after an error, when there is no such
    /// template.
    /// </summary>
    public static SceneObject? AddChildUI(string name, SceneObject parent)
    {
        if (Assets.Load<SceneObject>(FileUtil.GetFileFullPath(name)) is { } template)
            return Utility.AddChildGameObjectAsLastSibling(template, parent);

        EngineLog.Error("AddChildUI not found :" + name);
        return null;
    }

    public static T? AddChildUI<T>(string name, SceneObject parent)
        where T : Component => AddChildUI(name, parent)?.Get<T>();

    public static void RemoveAllChildren(SceneObject parent)
    {
        foreach (var child in parent)
            child.Destroy();
    }

    public static void ClearAllChild(SceneObject targetObj) => RemoveAllChildren(targetObj);

    /// <summary>
    /// Sets the layer of the children or, with <paramref name="isAllSet"/>, of all descendants; not of the object
    /// itself.
    /// </summary>
    public static void SetObjLayer(SceneObject targetObj, string layerName, bool isAllSet)
    {
        foreach (var child in targetObj)
        {
            child.Layer = layerName;
            if (isAllSet)
                SetObjLayer(child, layerName, isAllSet);
        }
    }

    /// <summary>
    /// Underlines a label and makes it clickable. One that is a link already changes only with <paramref
    /// name="isCanRepeat"/>.
    /// </summary>
    public static void CreateLink(Label? text, Action onClickBtn, bool isCanRepeat)
    {
        if (text is null || (!isCanRepeat && text.Owner.Find(UnderlineName) is not null))
            return;

        text.Owner.Find(UnderlineName)?.DestroyNow();
        var underline = new Label { Text = "_", FontSize = text.FontSize, Weight = text.Weight, Align = text.Align, Color = text.Color };
        text.Owner.Add(new SceneObject(UnderlineName) { UiRect.Stretched(), underline });
        underline.Text = new string('_', Math.Max(1, (int)MathF.Round(text.PreferredWidth / underline.PreferredWidth)));

        text.BlocksPointer = true;
        var button = text.Owner.GetOrAdd<Button>();
        button.Clicked.Clear();
        button.Clicked.Add(onClickBtn);
    }
}
