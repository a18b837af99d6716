namespace Roadstead.Client.Screens;

// Where the screens' controls are, and what the player has done with them.
public sealed partial class ForceGuideManager
{
    private readonly Dictionary<string, UiRect> _btndic = [];
    private readonly Dictionary<string, SceneObject> _modeldic = [];
    private readonly Dictionary<string, Vector3> _modelVector3Sdic = [];
    private readonly HashSet<string> _clickbtnname = [];
    private readonly HashSet<string> _click3Dmodelname = [];
    private readonly HashSet<string> _dragrectname = [];

    public void SetBtnRect(string btnname, UiRect rec) => _btndic[btnname] = rec;

    public bool HaveBtnRect(string btnname) => _btndic.ContainsKey(btnname);

    /// <summary>The rectangle last registered under the name, which may since have been hidden or destroyed.</summary>
    public UiRect? GetBtnRectTransform(string btnname) => _btndic.GetValueOrDefault(btnname);

    public void SetClick(string btnname) => _clickbtnname.Add(btnname);

    public bool CheckBtnClick(string btnname) => _clickbtnname.Contains(btnname);

    public void Set3dmodelClick(string name) => _click3Dmodelname.Add(name);

    public bool Check3DModelClick(string name) => _click3Dmodelname.Contains(name);

    public void SetDragRect(string name) => _dragrectname.Add(name);

    public bool CheckDrag(string name) => _dragrectname.Contains(name);

    public void SetModelTrans(string name, SceneObject model) => _modeldic[name] = model;

    public SceneObject? GetModelTransform(string name) => _modeldic.GetValueOrDefault(name);

    public void SetModelV3(string name, Vector3 position) => _modelVector3Sdic[name] = position;

    public Vector3 GetModelV3(string name) => _modelVector3Sdic.GetValueOrDefault(name);

    /// <summary>Forgets the clicks. Drags are remembered for good.</summary>
    public void ClearSaveData()
    {
        _clickbtnname.Clear();
        _click3Dmodelname.Clear();
    }
}
