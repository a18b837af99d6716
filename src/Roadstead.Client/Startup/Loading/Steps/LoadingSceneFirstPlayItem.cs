namespace Roadstead.Client.Startup;

/// <summary>A city-scene step that waits anew each time it is enabled, with the preference that marks a first play.</summary>
public sealed class LoadingSceneFirstPlayItem : LoadingSceneAsyncItem
{
    public const string IsFirstPlayGameKey = "IsFirstPlayGame";

    public static bool IsFirstPlayGame() => Preferences.GetInt(IsFirstPlayGameKey) != (int)IsFirstPlayGameEnum.NotFirst;

    public static void SetFirstPlay(bool firstPlay) =>
        Preferences.SetInt(IsFirstPlayGameKey, (int)(firstPlay ? IsFirstPlayGameEnum.IsFirst : IsFirstPlayGameEnum.NotFirst));

    protected override void OnEnable()
    {
        base.OnEnable();
        IsLoadFinish = false;
    }
}

/// <summary>The values stored under <see cref="LoadingSceneFirstPlayItem.IsFirstPlayGameKey"/>.</summary>
public enum IsFirstPlayGameEnum
{
    IsFirst = 0,
    NotFirst = 1,
}
