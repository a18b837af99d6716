/*
 * Turns wishes such as placing, upgrading or claiming into clicks, drags and scrolls on the
 * running game. Each public method first brings its target into view where it lies on the map,
 * then presses the controls in the order in which the windows open. Press waits a moment after
 * each click, and LookAt pans the map until a tile is near the middle. The methods expect the city
 * to be free of other windows, and those that send a vehicle need an idle one. What to do and when
 * is left to the caller.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Tables;

namespace Roadstead.Game.Tests.Whole;

/// <summary>Does what a player does, with the pointer and nothing else. It reads the game only to know where to point.</summary>
internal sealed class Hands(GameRig game)
{
    /// <summary>
    /// Seconds given to the game after a click, so that the next control has time to appear.
    /// </summary>
    private const double Glance = 0.3;
    private const float LongestPan = 10;
    private const int ListNotches = 20;

    /// <summary>Clicks wherever the tutorial points, and looks around when it asks. Every step must show, since one whose target is missing passes by itself.</summary>
    public void FollowTutorial()
    {
        Press("StartTutorial");
        // Steps with an empty StringId are left out, because the loop waits for a step to show and
        // compares its id.
        foreach (var step in GdsManager.Instance.GetGds<GdsGuide>().GetAllItem().Values.Where(step => step.StringId != ""))
        {
            // Waiting one second beyond the patience gives a step without a target time to pass,
            // and the id would then differ.
            game.Advance(GuideDirector.PatienceSeconds + 1);
            Assert.Equal(step.Id, ForceGuideManager.Instance.GetCurrentGuide()?.Id);
            if (step.StartFuncParam == "Look")
            {
                game.DragBetween(Display.Size * 0.4f, Display.Size * 0.6f);
                game.ScrollAt(Display.Size / 2, 1);
            }
            else
            {
                // A step that names a button is clicked at the centre of the marked rectangle, and
                // one that names none on its text box.
                game.ClickAt(game.Find(step.ClickBtnName != "" ? "ForceGuideView/RectAni" : "ContentBox").Rect.ScreenRect.Center);
            }
        }

        game.Advance(1);
        Assert.False(ForceGuideManager.Instance.GetGuideStart());

        // The last click went to the hammer, and the site waits for its truck.
        Press("BuildingUpgradeView/BtnUp", IdleVehicle());
        game.Advance(1);
        if (game.IsShown("ChapterTaskView"))
            Press("ChapterTaskView/Close");
    }

    public void Place(BuildingBasic kind, int x, int z)
    {
        LookAt(x, z);
        Press("BtnBuild", $"Category_{kind.BuildingClassify}", $"Kind_{kind.TypeId}/BtnPlace");
        game.Advance(1);
        var site = game.Preview;
        // A drag moves the site by at most 3 tiles on each axis, so that the goal stays on screen.
        // From 20, 20 to 27, 21 it goes by way of 23, 21 and 26, 21 in three drags. The position
        // is read anew each time, so a drag that fell short is made up for.
        for (var drags = 0; (site.XCoord, site.YCoord) != (x, z); drags++)
        {
            Assert.True(drags < 20, $"The site cannot be dragged to {x}, {z}.");
            LookAt(site.XCoord, site.YCoord);
            var (toX, toZ) = (Math.Clamp(x, site.XCoord - 3, site.XCoord + 3), Math.Clamp(z, site.YCoord - 3, site.YCoord + 3));
            game.DragBetween(game.PointOn(site.Owner), game.PointOnTile(toX, toZ, site.Width));
            game.Advance(Glance);
        }

        LookAt(x, z);
        Press("BuildingBuildConfirmView/YesButton");
    }

    /// <summary>Takes the road that the building's bubble proposes. False when the gold does not cover it.</summary>
    public bool Connect(BuildingModelView building)
    {
        ClickBubble(building);
        Press("RoadBuildView/YesButton");
        if (building.IsAroundRoad)
            return true;

        // The road was refused, so the reason must be the gold. The box is clicked away here,
        // because the caller goes on with other work.
        Assert.Equal("Gold not Enough", game.WaitForBox());
        game.Advance(Glance);
        game.ClickAt(Vector2.One);
        return false;
    }

    public void Upgrade(BuildingModelView building)
    {
        // A site offers its upgrade in the bubble above it, and a finished building in its menu.
        if (building.IsSite)
            ClickBubble(building);
        else
            ChooseFromMenu(building, BuildingPopUpEnum.Upgrade);

        Press("BtnUp", IdleVehicle());
        game.Advance(1);
    }

    public void Supply(BuildingModelView building)
    {
        ChooseFromMenu(building, BuildingPopUpEnum.Transport);
        Press("SetMaxButton", "TransportButton", IdleVehicle());
    }

    public void Claim(int chapter, IEnumerable<int> tasks, bool endsChapter)
    {
        Press("BtnShowChapterDetail");
        foreach (var button in tasks.Select(task => $"chapter_{chapter}_{task}/BtnTask"))
        {
            game.ScrollAt(Display.Size / 2, ListNotches);
            game.Advance(Glance);
            for (var notches = 0; notches < ListNotches && !game.CanReach(button); notches++)
            {
                game.ScrollAt(Display.Size / 2, 1);
                game.Advance(Glance);
            }

            Press(button);
        }

        if (endsChapter)
            Press("BtnClaimChapter", "BtnCollect");

        // The filter runs lazily, so whether the second window is shown is asked after the first
        // has been closed.
        foreach (var window in ((string[])["ChapterTaskShowView", "ChapterTaskView"]).Where(game.IsShown))
            Press($"{window}/Close");
    }

    /// <summary>
    /// Throws when no vehicle is idle, so callers check that first. As an argument of Press it is
    /// worked out before the first click, and names the vehicle that is idle then.
    /// </summary>
    private string IdleVehicle() => $"Vehicle_{game.Player.PlayerDataBuildQueueData.GetCanUseBuildingQueue()!.bqid}/BtnVehicle";

    private void Press(params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Click(control);
            game.Advance(Glance);
        }
    }

    private void ClickBubble(BuildingModelView building)
    {
        LookAt(building.XCoord, building.YCoord);
        // Exactly one bubble must belong to the building. None or two would throw here and not
        // click the wrong thing.
        game.Click(Stage.FindAll<BuildingBubbleView>().Single(bubble => bubble.ModelView.BuildingModelView == building).ClickButton);
        game.Advance(1);
    }

    private void ChooseFromMenu(BuildingModelView building, BuildingPopUpEnum cell)
    {
        LookAt(building.XCoord, building.YCoord);
        // A selected building already has its menu open, and another click could change that.
        if (!building.Select)
            game.Click(building);

        game.Advance(Glance);
        Press($"BuildingPopUpView/{cell}");
        game.Advance(1);
    }

    /// <summary>Drags the map until the tile is near the middle of the screen.</summary>
    private void LookAt(int x, int z)
    {
        var target = CityView.GetWorldPosFromCityDataPos(x, z);
        for (var pans = 0; ; pans++)
        {
            var camera = Camera.Main!;
            // The distance on the ground from the middle of the screen to the tile. Panning ends
            // below 5, so a tile 23 away takes two full pans of 10 and stops at 3.
            var offset = target - GroundAt(Display.Size / 2);
            if (offset.Length() < LongestPan / 2)
                return;

            Assert.True(pans < 30, "The map does not pan.");
            // Tries an 8 by 8 grid of points, 50 pixels apart and up to 175 from the middle on
            // each axis, and throws if none is free.
            var grip = Enumerable.Range(0, 64).Select(i => Display.Size / 2 + new Vector2(i % 8 - 3.5f, i / 8 - 3.5f) * 50).First(IsGrip);
            var step = Vector3.Normalize(offset) * Math.Min(offset.Length(), LongestPan);
            // The drag pulls the ground against the step, which moves the view along it.
            game.DragBetween(grip, camera.WorldToScreen(GroundAt(grip) - step).AsVector2());
            game.Advance(Glance);

            // Where the line of sight meets the plane at height 0. It throws if the camera does
            // not look down on it.
            Vector3 GroundAt(Vector2 point) =>
                camera.ScreenRay(point) is var ray ? ray.At(ray.Intersect(new Plane(Axis.Up, 0))!.Value) : default;
        }

        // A drag that starts on a window or on an unplaced site would not pan the map, and might
        // move the site.
        static bool IsGrip(Vector2 point) => Pointers.HitUi(point) is null
            && !CityModelView.TempBuildingModelViewDic.Values.Any(site => Pointers.Hit(point)?.IsWithin(site.Owner) == true);
    }
}
