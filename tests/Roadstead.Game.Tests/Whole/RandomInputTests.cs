/*
 * Throws random clicks, holds and drags at the game, and now and then a restart or a lost
 * connection. After each gesture it waits out loading and fails on an exception. At fixed
 * intervals it also demands a way back to a city that can be used: ReturnToCity closes what is
 * open, then selects the castle and pans the map. Random choices come from one seeded generator,
 * so a failing run can be tried again with the same choices. The windows met on the way are
 * collected, to show at the end that the gestures reached the common ones.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Networking;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Whole;

public sealed class RandomInputTests : IDisposable
{
    private const int Gestures = 50_000;
    /// <summary>
    /// With 50,000 gestures this makes 200 checks.
    /// </summary>
    private const int GesturesBetweenChecks = 250;
    private const string Town = "res all 9000; item 1008 900; item 501 900; build 215 21 26 1; level 1 6";

    /// <summary>The controls that lead back to the city, the ones that lie on top first.</summary>
    private static readonly string[] Exits =
        ["BoxView/CancelButton", "BoxView/ConfirmButton", "SkipTutorial", "BtnCollect", "Close", "NoButton", "CancelButton", "BtnBack"];

    /// <summary>
    /// An unset variable, or one that is no whole number, gives seed 1.
    /// </summary>
    private readonly Random _random = new(int.TryParse(Environment.GetEnvironmentVariable("ROADSTEAD_SEED"), out var seed) ? seed : 1);
    private readonly GameRig _game = GameRig.InCity(Town);
    /// <summary>
    /// Names of the windows that were on top when a control was aimed at. An empty name stands for
    /// none.
    /// </summary>
    private readonly HashSet<string> _seen = [];

    private static BuildingModelView[] AllBuildings =>
        [.. CityModelView.CityBuildingModelViewDic.Values, .. CityModelView.TempBuildingModelViewDic.Values];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Random_gestures_restarts_and_lost_connections_throw_nothing_and_leave_a_way_back()
    {
        for (var gesture = 1; gesture <= Gestures; gesture++)
        {
            Gesture();
            SitOutLoading();
            // The first exception is wrapped to add the number of the gesture, and its own trace
            // is kept inside.
            if (_game.TakeExceptions() is [var first, ..])
                throw new InvalidOperationException($"Gesture {gesture} made the game throw.", first);

            if (gesture % GesturesBetweenChecks != 0)
                continue;

            // The mishap comes before the check, so the way back is also proved after a restart or
            // a lost connection.
            Mishap();
            ReturnToCity(gesture);
            Assert.Empty(_game.TakeServerComplaints());
        }

        UiEnum[] everyday =
        [
            UiEnum.BuildingClassifyView, UiEnum.BuildingListView, UiEnum.BuildingUpgradeView, UiEnum.BuildingCarView, UiEnum.BackPackView,
            UiEnum.ResourceInfoView, UiEnum.RoadBuildView, UiEnum.SettingView, UiEnum.DiamondShopView, UiEnum.ChapterTaskView,
        ];
        // Fails if one of these windows was never on top, since a run that hardly opens anything
        // would prove little.
        Assert.Empty(everyday.Select(window => window.ToString()).Except(_seen));
    }

    private void Gesture()
    {
        // Half of the points lie on controls, three in ten on buildings and the rest anywhere.
        var point = _random.Next(10) switch
        {
            < 5 => OnAControl(),
            < 8 => OnABuilding(),
            _ => Anywhere(),
        };

        // One gesture in twenty holds the pointer for up to 1.6 seconds, two are drags over 40
        // percent of the way to a random point, and the other seventeen are clicks.
        switch (_random.Next(20))
        {
            case 0:
                _game.PressAt(point);
                _game.Advance(_random.NextDouble() * 1.6, frameSeconds: 0.25);
                _game.ReleaseAt(point);
                break;
            case < 3:
                _game.DragBetween(point, Vector2.Lerp(point, Anywhere(), 0.4f));
                break;
            default:
                _game.ClickAt(point);
                break;
        }

        // Two times in three no time is added, so the next gesture can meet a window that is still
        // opening or closing.
        if (_random.Next(3) == 0)
            _game.Advance(0.3, frameSeconds: 0.3);
    }

    private Vector2 Anywhere() => Display.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private Vector2 OnAControl()
    {
        var windows = GameWindowManager.Instance;
        var top = (windows.GetPopupScreen() ?? windows.GetCurrentScreen())?.Name;
        _seen.Add(top ?? "");

        var controls = Stage.AllRoots.Where(root => root.IsActive && root.Get<UiCanvas>() is not null)
            .SelectMany(canvas => canvas.GetAllInChildren<Control>()).ToArray();
        _random.Shuffle(controls);
        // A control counts if a click at its centre would land on it or on something inside it, so
        // covered ones are passed over. If none is left, the default point is the corner at 0, 0.
        return controls.Select(control => (control.Owner, Point: control.Rect.ScreenRect.Center))
            .FirstOrDefault(aim => Pointers.HitUi(aim.Point)?.IsWithin(aim.Owner) == true).Point;
    }

    private Vector2 OnABuilding()
    {
        var building = _random.GetItems(AllBuildings, 1)[0];
        // The building may lie outside the view, so the point is pulled back to the edge of the
        // screen.
        return Vector2.Clamp(_game.PointOnTile(building.XCoord, building.YCoord, building.Width), Vector2.Zero, Display.Size - Vector2.One);
    }

    private void Mishap()
    {
        // One check in eight restarts the game and one in eight drops the connection. The other
        // six pass without a mishap.
        switch (_random.Next(8))
        {
            case 0:
                LoginServiceManager.Instance.RestartGame();
                // The restart may not have begun yet, and SitOutLoading would take the old city
                // for the new one.
                _game.WaitUntil(() => !_game.IsInCity);
                break;
            case 1:
                _game.StopServer();
                _game.StartServer();
                // The client must notice the loss first. Otherwise the check could pass before
                // anything has happened to the connection.
                _game.WaitUntil(() => GameServerClient.Instance.NetWorkState != NetWorkState.Connected);
                break;
        }

        SitOutLoading();
    }

    /// <summary>A language switch or a new game loads again, and a role switch quits.</summary>
    private void SitOutLoading()
    {
        if (_game.Host.IsQuitRequested)
            _game.Relaunch();

        if (Camera.Main is null || Stage.ActiveScene.Name != "CityScene" || Stage.FindScene("LoadingScene") is not null)
            _game.WaitUntil(() => Camera.Main is not null && _game.IsInCity);
    }

    /// <summary>Its way out stands beside it, wherever the map was panned to meanwhile.</summary>
    private void LookAtWhatIsInHand()
    {
        if (AllBuildings.FirstOrDefault(building => building.IsInHand) is { } inHand)
            _game.LookAt(inHand.XCoord, inHand.YCoord);
        else if (_game.RoadGrid.IsMoving && RoadRootModelView.CurMovePos is { } road)
            _game.LookAt(road.XCoord, road.YCoord);
    }

    private void ReturnToCity(int gesture)
    {
        // Each round presses the first exit in reach, or clicks the corner if a box is open or the
        // build button is covered. It ends when none of this applies, and fails after 40 tries.
        for (var tries = 0; ; tries++)
        {
            _game.Advance(1.2, frameSeconds: 0.2);
            SitOutLoading();
            if (tries > 40)
                Stuck("No way leads back");

            LookAtWhatIsInHand();
            if (Exits.FirstOrDefault(_game.CanReach) is { } exit)
                _game.Click(exit);
            else if (_game.BoxText is not null || !_game.CanReach("BtnBuild"))
                _game.ClickAt(Vector2.One);
            else
                break;
        }

        var castle = _game.Building(BuildingType.BT_Castle);
        _game.LookAt(castle.XCoord, castle.YCoord, height: 40);
        if (!_game.CanReach(castle.Owner.Name))
            Stuck("The castle takes no clicks");
        // The gestures may have left the castle selected, and a click is made only when it is not.
        if (!castle.Select)
            _game.ClickBuilding(castle);
        if (!castle.Select)
            Stuck("The castle cannot be selected");

        // A drag that starts or ends on a mark or a window does not pan, so it grips the city where neither lies.
        var pan = new Vector2(60, 0);
        var grips = from x in (float[])[0.2f, 0.35f, 0.5f, 0.65f] from y in (float[])[0.5f, 0.4f, 0.6f] select Display.Size * new Vector2(x, y);
        // Both ends of the drag must be free. If none of the twelve points qualifies, the result
        // is 0, 0 and the pan is not checked this time.
        if (grips.FirstOrDefault(point => Pointers.HitUi(point) is null && Pointers.HitUi(point + pan) is null) is var grip && grip != default)
        {
            var before = _game.CameraPosition;
            _game.DragBetween(grip, grip + pan);
            if (_game.CameraPosition == before)
                Stuck("The camera is locked");
        }

        // Assert.Fail throws, so nothing after a call to this runs. The screenshot is taken first,
        // while the state that caused it is still on screen.
        void Stuck(string what)
        {
            _game.Screenshot("stuck");
            Assert.Fail($"{what} after gesture {gesture}. Shown: {string.Join(" | ", _game.ShownTexts())}");
        }
    }
}
