using Roadstead.Client.Networking;
using Roadstead.Client.Startup;

namespace Roadstead.Content.Scenes;

/// <summary>The development build's choice of login server. It comes up before the texts are loaded, so it is in English.</summary>
public static class ServerPicker
{
    private const float NameWidth = 64;

    /// <param name="loadingRoot">What the confirm button activates.</param>
    public static SceneObject Build(SceneObject loadingRoot)
    {
        var template = Kit.CheckBox(null, round: true).Named("Server").Hidden();
        var servers = Kit.Column(template).Spaced(0).Named("Servers");
        var list = Kit.DropDown().Named("ServerList");
        var host = Kit.TextField().Named("Host");
        var port = Kit.TextField().Named("Port");
        var confirm = Kit.Button(null, ButtonStyle.Main).Named("Connect");
        confirm.FirstLabel().Text = "Connect";

        var panel = Kit.Sheet(
            Kit.Text("Choose a server", TextStyle.Title),
            servers,
            Kit.Divider(),
            Kit.Column(Field("Preset", list), Field("Host", host), Field("Port", port)),
            confirm);
        panel.Width(Theme.NarrowWindow).Pinned(Pin.Center);
        var root = Kit.Canvas("ServerSelect", sortOrder: 0, Sky.Layer("Backdrop", LoadingScreen.Clouds()), panel);
        var first = DefaultServer();
        var model = new ServerSelectModelView { UrlNameInfoListField = [first], BuiltInServer = ServerAddresses.IsLoginBuiltIn ? first : null };
        return root.Hidden().With(model, new ServerSelectView
        {
            ServerSelectScene = root.Owner,
            LoadingScene = loadingRoot,
            TogglePrefab = template,
            ToggleParentRectTransform = servers.Rect,
            ToggleGroup = servers.Owner.Add(new ToggleGroup { AllowsNone = true }),
            Options = list,
            UrlInputField = host,
            PortInputField = port,
            ConfirmButton = confirm,
        }).Owner;
    }

    /// <summary>The built-in server on whichever port it got at this start, or the one named on the command line.</summary>
    private static ServerSelectModelView.UrlNameInfo DefaultServer()
    {
        var host = ServerAddresses.LoginHost;
        return new(host, ServerAddresses.LoginPort, host == ServerAddresses.DefaultHost ? "Local" : host);
    }

    private static StackLayout Field(string name, Component input) =>
        Kit.Row(Kit.Text(name, TextStyle.Section).Width(NameWidth), input.Grow());
}
