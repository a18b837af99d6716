/*
 * Keeps the choice of login server in one place, the model view, however it is made: by toggle,
 * drop-down or typed address. Refresh draws that choice onto the controls, and their handlers
 * write only to the model's Url and Port. Confirming forgets the last game server, destroys the
 * picker and then switches on the loading screen's root.
 */
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using Roadstead.Client.Ui;
using static Roadstead.Client.Networking.ServerSelectModelView;

namespace Roadstead.Client.Startup;

/// <summary>The development build's server picker: choose a named login server or type an address, then start loading.</summary>
public sealed class ServerSelectView : ViewBase<ServerSelectModelView>
{
    /// <summary>The picker's root, removed on confirm.</summary>
    public SceneObject ServerSelectScene = null!;

    /// <summary>The loading screen's root, activated on confirm.</summary>
    public SceneObject LoadingScene = null!;

    public Toggle TogglePrefab = null!;
    public UiRect ToggleParentRectTransform = null!;
    public TextField UrlInputField = null!;
    public TextField PortInputField = null!;
    public Button ConfirmButton = null!;
    public ToggleGroup ToggleGroup = null!;
    public Toggle? ReleaseUserCenter;
    public Toggle? OverrideLogin;
    public DropDown Options = null!;

    /// <summary>A second button with the effect of <see cref="ConfirmButton"/>.</summary>
    public Button? Confirm;

    /// <summary>
    /// Grows to the longest server list drawn so far and does not shrink: position i shows server
    /// i, and surplus toggles are hidden for reuse.
    /// </summary>
    private readonly List<Toggle> _toggleList = [];
    /// <summary>
    /// A hidden toggle keeps its last entry here, so a lookup must also ask whether the toggle is
    /// active.
    /// </summary>
    private readonly Dictionary<Toggle, UrlNameInfo> _toggleUrlNameInfoDictionary = [];

    // Every control is set silently: a notification would feed the redraw back into the choice.
    public override void Refresh(object? dataChangedInfos)
    {
        var servers = ModelView.UrlNameInfoList;
        while (_toggleList.Count < servers.Count)
            _toggleList.Add(Utility.AddChildAsLastSibling(TogglePrefab, ToggleParentRectTransform.Owner));

        foreach (var (index, toggle) in _toggleList.Index())
        {
            toggle.Owner.SetActive(index < servers.Count);
            if (index < servers.Count)
                ProcessToggle(toggle, servers[index]);
        }

        UrlInputField.SetSilently(ModelView.Url ?? "");
        PortInputField.SetSilently(ModelView.Port.ToString(CultureInfo.InvariantCulture));
        InitOptions();
    }

    public void ProcessToggle(Toggle toggle, UrlNameInfo server)
    {
        // Toggles are reused from one redraw to the next, so the old handler goes first; otherwise
        // one click would run it once for each redraw so far.
        toggle.Changed.Clear();
        toggle.SetSilently(IsChosen(server));
        toggle.Owner.GetInChildren<Label>()?.Text = server.Name;
        toggle.Changed.Add(OnToggleValueChanged);
        toggle.Group = ToggleGroup;
        _toggleUrlNameInfoDictionary[toggle] = server;
    }

    public void InitOptions()
    {
        Options.SetOptions(ModelView.UrlNameInfoList.Select(server => server.Name));
        // An address that matches no listed server gives -1; of several matches, the first is
        // shown.
        Options.SetSilently(ModelView.UrlNameInfoList.ToList().FindIndex(IsChosen));
    }

    public void ChangeSelect(int index)
    {
        // The index only leads to a name, and the server is found by that name: of two with the
        // same name, the last is taken.
        if (ModelView.UrlNameInfoList.LastOrDefault(server => server.Name == Options.Options[index]) is { } chosen)
            Choose(chosen);
    }

    public void OnToggleValueChanged(bool value)
    {
        // A toggle that goes off empties the address but leaves the port as it was.
        ModelView.Url = "";
        if (value)
        {
            // If no toggle is both on and visible, this is a default pair, from which Choose sets
            // an empty address and port 0.
            var chosen = _toggleUrlNameInfoDictionary.FirstOrDefault(pair => pair.Key is { IsOn: true, Owner.IsActive: true });
            Choose(chosen.Value);
        }
    }

    public void OnUrlInputFieldChange(string text) => ModelView.Url = text;

    public void OnPortInputFieldChange(string text)
    {
        // Text that is not an int, such as an empty field or "80a", leaves the last valid port in
        // the model.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var port))
            ModelView.Port = port;
    }

    /// <summary>
    /// The loading root must lie outside both roots destroyed here, or it would go with them.
    /// </summary>
    public void OnConfirmButtonClick()
    {
        ClearLocalServerInfo();
        ServerSelectScene.SetActive(false);
        Owner.SetActive(false);
        ServerSelectScene.Destroy();
        Owner.Destroy();
        LoadingScene.SetActive(true);
    }

    public void ClearLocalServerInfo()
    {
        CacheDataUtils.RemoveKey(DataKey.LastGameServerId);
        CacheDataUtils.RemoveKey(DataKey.LastGameServerHostName);
        CacheDataUtils.RemoveKey(DataKey.LastGameServerPort);
    }

    protected override void OnEnable()
    {
        Confirm?.Clicked.Add(OnConfirmButtonClick);
        ConfirmButton.Clicked.Add(OnConfirmButtonClick);
        UrlInputField.Changed.Add(OnUrlInputFieldChange);
        PortInputField.Changed.Add(OnPortInputFieldChange);
        Options.Changed.Add(ChangeSelect);
    }

    /// <summary>
    /// Mirrors OnEnable handler by handler, so that enabling the view again does not attach a
    /// second copy. The toggles' handler is not among them, because ProcessToggle attaches it.
    /// </summary>
    protected override void OnDisable()
    {
        Confirm?.Clicked.Remove(OnConfirmButtonClick);
        ConfirmButton.Clicked.Remove(OnConfirmButtonClick);
        UrlInputField.Changed.Remove(OnUrlInputFieldChange);
        PortInputField.Changed.Remove(OnPortInputFieldChange);
        Options.Changed.Remove(ChangeSelect);
    }

    /// <summary>
    /// Both parts must match, so two servers on one host are told apart by their ports.
    /// </summary>
    private bool IsChosen(UrlNameInfo server) => server.Url == ModelView.Url && server.Port == ModelView.Port;

    private void Choose(UrlNameInfo? server)
    {
        ModelView.Url = server?.Url ?? "";
        ModelView.Port = server?.Port ?? 0;
    }
}
