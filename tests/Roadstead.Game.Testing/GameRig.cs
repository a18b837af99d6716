using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;
using Roadstead.Desktop;

namespace Roadstead.Testing;

/// <summary>The whole game, wired as the executable wires it, against the real server, on one manual clock and a fresh profile.</summary>
/// <remarks>Disposing it also fails the test if the server refused anything and <see cref="TakeServerComplaints"/> was not asked.</remarks>
public partial class GameRig : EngineRig
{
    private const string PickerButton = "ServerSelect/Connect";
    private const string SkipTutorialButton = "Welcome/SkipTutorial";

    private readonly GameOptions _options;

    /// <summary>Launches the game and runs no frame. Most tests want <see cref="InCity(string)"/>.</summary>
    public GameRig(GameOptions? options = null) : base(engine => Configure(engine, options ?? new()))
    {
        _options = options ?? new();
        Backend.Drawn = WaitForQuiet;
        StartServer();
        Launch();
    }

    public PlayerData Player => PlayerModel.PlayerData;

    /// <summary>Whether the city scene is up and the loading screen gone.</summary>
    public bool IsInCity => Stage.ActiveScene.Name == SceneNames.City && Stage.Find<LoadingRootView>() is null;

    /// <summary>The text of the message box on screen, or null when there is none.</summary>
    public string? BoxText => MessageBoxManager.Instance.isBoxShow ? Box.MessageInfo?.Contents : null;

    private static MessageBoxView Box => Stage.Find<MessageBoxView>()!;

    /// <summary>A new player's game that has finished loading.</summary>
    /// <param name="city">See <see cref="GameOptions.City"/>.</param>
    public static GameRig InCity(string city = "") => InCity(new GameOptions { City = city });

    /// <inheritdoc cref="InCity(string)"/>
    public static GameRig InCity(GameOptions options)
    {
        var game = new GameRig(options);
        try
        {
            game.WaitForCity();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Plays through the loading that is under way, confirming the server picker and skipping the tutorial.</summary>
    public void WaitForCity()
    {
        WaitUntil(() => IsInCity || IsShown(PickerButton) || BoxText is not null || HasThrown);
        if (IsShown(PickerButton))
        {
            WaitUntil(() => CanReach(PickerButton));
            Click(PickerButton);
            WaitUntil(() => IsInCity || BoxText is not null || HasThrown);
        }

        if (!IsInCity)
            throw new InvalidOperationException($"Loading stopped. Box: {BoxText ?? "none"}", TakeExceptions().FirstOrDefault());

        if (!_options.KeepsTutorial && IsShown(SkipTutorialButton))
            Click(SkipTutorialButton);
    }

    /// <summary>Plays through a restart that has just been asked for, such as by a change of language.</summary>
    public void WaitForRestart()
    {
        WaitUntil(() => !IsInCity);
        WaitForCity();
    }

    public void Restart()
    {
        LoginServiceManager.Instance.RestartGame();
        WaitForRestart();
    }

    /// <summary>Quits the game and its server, and launches both again on the same profile. Runs no frame.</summary>
    public override void Relaunch() => Relaunch(TimeSpan.Zero);

    /// <inheritdoc cref="Relaunch()"/>
    /// <param name="away">How long the game stays closed.</param>
    /// <param name="portTaken">Whether another program then holds the server's port, so that the server takes another.</param>
    public void Relaunch(TimeSpan away, bool portTaken = false)
    {
        WaitForQuiet();
        Host.Dispose();
        StopServer();
        Time.Advance(away);
        base.Relaunch();
        using (portTaken ? Occupy(_port) : null)
            StartServer();
        Launch();
    }

    /// <summary>Waits for a message box and returns its text.</summary>
    public string WaitForBox()
    {
        WaitUntil(() => BoxText is not null);
        return BoxText!;
    }

    public void ConfirmBox() => ClickWhenReachable(Box.ConfirmButton);

    public void CancelBox() => ClickWhenReachable(Box.CancelButton);

    public override void Dispose()
    {
        Host.Dispose();
        StopServer();
        base.Dispose();
        if (TakeServerComplaints() is { Count: > 0 } complaints)
            throw new InvalidOperationException("The server complained:\n" + string.Join('\n', complaints));
    }

    private static EngineOptions Configure(EngineOptions engine, GameOptions options)
    {
        var backend = options.Backend ?? (options.DrawsRenderTargets ? new CapturingBackend() : new HeadlessBackend());
        backend.Size = options.Size;
        var game = GameSetup.Engine(engine with { Backend = backend, IsDevelopment = options.IsDevelopment }, options.ContentFolder);
        return game with { Version = options.Version ?? game.Version, Platform = options.Platform ?? game.Platform };
    }

    private void Launch()
    {
        GameSetup.Wire(GameSetup.AddressOf(Server));
        WatchConnection();
        _options.BeforeLaunch?.Invoke(this);
        GameSetup.Start();
    }

    private void ClickWhenReachable(Component button)
    {
        WaitForBox();
        Advance(0.3);
        Click(button);
    }
}
