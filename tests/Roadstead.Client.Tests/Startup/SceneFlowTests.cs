/*
 * Builds a small flow between a city and a world scene and checks which scenes and root objects
 * remain after each change. SceneLoadManager fires a trigger named after the requested state, the
 * animator enters that state, and its SceneStateChangeAction carries out the swap described by a
 * LoadSceneItem. The constructor loads the city and sets up graph, manager and mask, so each test
 * starts in the city with nothing completed.
 */
using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Startup;

public sealed class SceneFlowTests : IDisposable
{
    private const string City = SceneNames.City;
    private const string World = "WorldMapScene";

    private readonly EngineRig _rig = new();
    private readonly SceneObject _mask = new SceneObject("Mask").Inactive();
    private readonly List<string> _completed = [];
    /// <summary>
    /// Counts runs of the city's factory, which tells a scene that was kept and reactivated (1)
    /// from one that was built again (2).
    /// </summary>
    private int _cityBuilds;

    public SceneFlowTests()
    {
        _rig.Catalog.AddScene(SceneNames.DefaultLoad, () => []).AddScene(World, () => [new("Globe"), new("Fog")]).AddScene(City, () =>
        {
            _cityBuilds++;
            return [new("Town"), new("Music"), new("Hud")];
        });
        // Leaving the city keeps Music active and Town inactive. Hud is in neither list, so it is
        // removed, while the scene stays loaded for the other two.
        var toWorld = new LoadSceneItem
        {
            UnLoadSceneName = City,
            LoadSceneName = World,
            CanMask = true,
            WaitCloseMaskTime = 1,
            DeactiveGameObjectList = ["Fog"],
            UnloadActiveGameObjectList = ["Music"],
            UnloadDeactiveGameObjectList = ["Town"],
        };
        // Nothing of the world is listed to be kept, so that scene is unloaded completely, and
        // Town is switched on again.
        var toCity = new LoadSceneItem { UnLoadSceneName = World, LoadSceneName = City, CanMask = true, ActiveGameObjectList = ["Town"] };
        var flow = new StateAnimator
        {
            Graph = new AnimationGraph("Flow")
                .Trigger(nameof(SceneStateEnum.WorldMapEnter), nameof(SceneStateEnum.CitySceneEnter))
                .State("Entry", Swap(toWorld))
                .State("City", Swap(toCity))
                .State("World", Swap(toWorld))
                .FromAnyState("World", When.Fired(nameof(SceneStateEnum.WorldMapEnter)))
                .FromAnyState("City", When.Fired(nameof(SceneStateEnum.CitySceneEnter))),
        };
        Stage.Load(City);
        Stage.Add(new SceneObject("Flow") { flow, new SceneLoadManager { SceneStateAnimator = flow, SceneLoad = _mask }, _mask });
        // This event is shared by all callers; the callback passed to LoadScene is separate and is
        // heard after it.
        SceneLoadManager.LoadSceneCompleteAction += _completed.Add;
    }

    private static SceneLoadManager Flow => SceneLoadManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_scene_of_which_something_is_kept_stays_loaded_and_is_reactivated_on_the_way_back()
    {
        Flow.LoadScene(SceneStateEnum.WorldMapEnter);
        _rig.WaitUntil(() => Flow.IsInScene(World));

        Assert.Equal("Town off, Music on", RootsOf(City));
        Assert.Equal("Globe on, Fog off", RootsOf(World));
        Assert.Equal((ZyqSceneEnums.WorldMap, City, true), (SceneLoadManager.CurrentZyqSceneEnums, Flow.LastSceneName, _mask.IsActive));
        // WaitCloseMaskTime is 1, so the mask outlasts the swap and is gone after 1.1 seconds. The
        // way back sets no such time, and there the mask is already off on arrival.
        _rig.Advance(1.1);
        Assert.False(_mask.IsActive);

        Flow.LoadScene(SceneStateEnum.CitySceneEnter, name => _completed.Add("callback " + name));
        _rig.WaitUntil(() => Flow.IsInScene(City));

        Assert.Equal(("Town on, Music on", 1, false), (RootsOf(City), _cityBuilds, _mask.IsActive));
        Assert.Null(Stage.FindScene(World));
        Assert.Equal([World, City, "callback " + City], _completed);
    }

    [Fact]
    public void Neither_the_entry_state_nor_a_state_without_a_fitting_entry_swaps_anything()
    {
        _rig.Step(5);
        // The city state's only entry leaves the world scene, but the city is the current one, so
        // the entry does not fit and must do nothing.
        Flow.LoadScene(SceneStateEnum.CitySceneEnter);
        _rig.Step(5);

        Assert.Equal([City], Stage.LoadedScenes.Select(scene => scene.Name));
        Assert.Empty(_completed);
    }

    [Fact]
    public void A_reload_builds_the_scene_afresh_and_tells_only_its_caller()
    {
        string? reloaded = null;

        Flow.ReLoadScene(City, name => reloaded = name);
        // Checked before a frame has run: the mask has to cover the scene at once, not when
        // loading starts to show.
        Assert.True(_mask.IsActive);
        _rig.WaitUntil(() => reloaded == City);

        Assert.Equal((2, City, false), (_cityBuilds, Flow.CurrentSceneName, _mask.IsActive));
        Assert.Empty(_completed);
    }

    private static SceneStateChangeAction Swap(LoadSceneItem entry) => new()
    {
        StateName = entry.LoadSceneName,
        LoadStateItemList = [new LoadStateItem { SceneName = entry.LoadSceneName, LoadSceneItemList = [entry] }],
    };

    /// <summary>
    /// Gives text such as "Town off, Music on" in root order, so one comparison covers presence,
    /// order and active state. The scene must be loaded.
    /// </summary>
    private static string RootsOf(string scene) =>
        string.Join(", ", Stage.FindScene(scene)!.Roots.Select(root => $"{root.Name} {(root.IsActive ? "on" : "off")}"));
}
