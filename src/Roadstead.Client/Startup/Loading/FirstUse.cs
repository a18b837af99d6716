using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Roadstead.Client.City;
using Roadstead.Client.Foundation;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Startup;

/// <summary>
/// The one-off work of the first road edit, done while the loading screen still stands, and of the city bar's windows, done
/// in the first frames of play, so that none of them makes the player's first use of it stutter.
/// </summary>
public static class FirstUse
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The window whose opening puts the city into road building, which only the loading screen may hide.</summary>
    private static readonly WarmWindow RoadWindow = new(nameof(UiEnum.RoadBuildView));

    /// <summary>
    /// The windows that the city's bar opens, with what it passes, and the two that the build window leads to. The shop's copy
    /// lays out the prices that the store gave at start-up, if it gave them, and leaves the store alone.
    /// </summary>
    public static IReadOnlyList<WarmWindow> Windows { get; } =
    [
        new(nameof(UiEnum.BuildingClassifyView)),
        new(nameof(UiEnum.BuildingListView), (int)BuildingClassify.FOOD),
        RoadWindow,
        new(nameof(UiEnum.BuildingCarView), false),
        new(nameof(UiEnum.ChapterTaskView)),
        new(nameof(UiEnum.ResourceInfoView), ResourceType.Food),
        new(nameof(UiEnum.BackPackView)),
        new(nameof(UiEnum.DiamondShopView), Layer: WindowLayer.Popup),
        new(nameof(UiEnum.SettingView)),
    ];

    /// <summary>
    /// The code that a road edit runs in the player's own frame, between the click and the answer: the request layer, the
    /// rules and the views that follow. Rehearsing all of it would change the state, so it is only compiled.
    /// </summary>
    private static readonly Type[] RoadEditCode =
    [
        typeof(PlayerNetManager), typeof(PlayerState), typeof(SyncEventData), typeof(RoadBuildSyncEventData),
        typeof(RoadRemoveSyncEventData), typeof(RoadBuildingManager), typeof(PlayerDataRoad), typeof(PlayerDataResource),
        typeof(RoadRootModelView), typeof(RoadModelView), typeof(BuildingModelView), typeof(WinManager),
    ];

    /// <summary>
    /// Where the processor has the widest vectors, the runtime's own text and span searches move, once their callers are
    /// optimised, onto code that no ready-made image holds, and the first of them to meet a long asset path compiles it in
    /// the player's frame. These are that code: each is found by its declaring type, a piece of its name and its type
    /// arguments, and one that this runtime lacks is passed over. Elsewhere there are none.
    /// </summary>
    public static List<MethodInfo> WideVectorCode()
    {
        if (!Vector512.IsHardwareAccelerated)
            return [];

        var library = typeof(string).Assembly;
        var match = library.GetType("System.SpanHelpers+DontNegate`1")?.MakeGenericType(typeof(short));
        (Type? Type, string Name, Type?[] Arguments)[] wanted =
        [
            (library.GetType("System.Globalization.Ordinal"), "EqualsIgnoreCase_Vector", [typeof(Vector512<ushort>)]),
            (library.GetType("System.Text.Unicode.Utf16Utility"), "AllCharsInVectorAreAscii", [typeof(Vector512<ushort>)]),
            (library.GetType("System.SpanHelpers"), "<LastIndexOfValueType>", [typeof(short), match, typeof(Vector512<short>)]),
            (match, "HasMatch", [typeof(Vector512<short>)]),
            (match, "GetMatchMask", [typeof(Vector512<short>)]),
        ];

        return
        [
            .. from entry in wanted
               from method in entry.Type?.GetMethods(Declared) ?? []
               where method.IsGenericMethodDefinition && method.Name.Contains(entry.Name, StringComparison.Ordinal)
                   && method.GetGenericArguments().Length == entry.Arguments.Length
               select Instantiate(method, entry.Arguments) into made
               where made is not null
               select made,
        ];
    }

    /// <summary>
    /// Compiles <see cref="RoadEditCode"/> and the <see cref="WideVectorCode"/> on a spare core, while the loading steps run
    /// on the main thread.
    /// </summary>
    public static Task CompileAhead() => Task.Run(() =>
    {
        var types = RoadEditCode.SelectMany(type => type.GetNestedTypes(BindingFlags.NonPublic).Prepend(type));
        foreach (var method in types.Where(type => !type.ContainsGenericParameters).SelectMany(type =>
                     type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (var method in WideVectorCode())
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    });

    /// <summary>Builds the road window's template while the main thread only waits for the login, so that <see cref="WarmUp"/> finds it.</summary>
    public static void PreloadRoadWindow()
    {
        if (WinManager.IsWinManagerReady)
            Utility.UtilityStartCoroutine(WinManager.InstanceWin.PreloadTemplates([RoadWindow.Name]));
    }

    /// <summary>
    /// Goes through a road edit's checks, searches, messages and redraws, as each edit does, and makes the road window once.
    /// It must run where the world is not drawn, for one of its frames shows a road tile without its road.
    /// </summary>
    public static IEnumerator WarmUp()
    {
        if (PlayerModel.IsPlayerDataReady)
            PlayerNetManager.PrepareRoadEdits();
        yield return null;

        // A road tile is drawn without its road for one frame and then as it stands, which reshapes its neighbours twice.
        if (BuildingActions.Roads is { } roads && FirstRoad(roads) is { } tile)
        {
            tile.CloseSelect();
            yield return null;
            roads.RefreshRoadView();
            yield return null;
        }

        if (WinManager.IsWinManagerReady)
            yield return WinManager.InstanceWin.WarmUp([RoadWindow]);
    }

    /// <summary>
    /// Makes each of the other <see cref="Windows"/> once, in the first frames of play, where nobody sees them: their copies
    /// change nothing that play depends on.
    /// </summary>
    public static void WarmWindows()
    {
        if (WinManager.IsWinManagerReady)
            Utility.UtilityStartCoroutine(WinManager.InstanceWin.WarmUp([.. Windows.Where(window => window != RoadWindow)]));
    }

    /// <summary>The method for these type arguments, or null if one is missing or they do not meet its constraints.</summary>
    private static MethodInfo? Instantiate(MethodInfo definition, Type?[] arguments)
    {
        if (arguments.Any(argument => argument is null))
            return null;

        try
        {
            return definition.MakeGenericMethod(arguments!);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static RoadModelView? FirstRoad(RoadRootModelView roads)
    {
        foreach (var tile in roads.RoadDic.Values)
        {
            if (tile.RoadStateEnum == RoadStateEnum.Normal && !tile.Select)
                return tile;
        }

        return null;
    }
}
