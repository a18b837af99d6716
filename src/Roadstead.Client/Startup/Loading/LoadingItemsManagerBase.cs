using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Holds the loading scene's steps and begins their run.</summary>
public sealed class LoadingItemsManagerBase : Component
{
    /// <summary>The sum of the weights of the current run's steps.</summary>
    public static float AllRate;

    /// <summary>When the current run began (UTC).</summary>
    public static DateTimeOffset TimeStartLoad;

    public LoadingItemBase[] LoadingItems = [];

    /// <summary>Activates the steps; they start in the next late-update pass.</summary>
    public void StartProgress()
    {
        TimeStartLoad = Clock.UtcNow;
        AllRate = 0;
        LoadingItemBase.LoadingRate = 0;
        LoadingItemBase.AllLoadingItemBases.Clear();
        Array.ForEach(LoadingItems, step => step.Owner.SetActive(true));
        Utility.ActionOnLateUpdate(StartSteps, nameof(StartProgress));
    }

    // All are registered before any starts: a step that ends at once must not find itself the only one and complete the run.
    private void StartSteps()
    {
        Array.ForEach(LoadingItems, step => step.Register());
        Array.ForEach(LoadingItems, step => step.StartProgress());
    }
}
