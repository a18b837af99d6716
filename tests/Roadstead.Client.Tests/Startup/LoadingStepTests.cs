/*
 * Runs loading steps under a LoadingItemsManagerBase and checks their order, their share of the
 * progress and the single completion event. Run places the steps, starts the manager and plays one
 * frame; the tests then open gates, answer requests or advance the clock, and read the progress
 * and _completions. The version comparison is also tested on its own.
 */
using System.Collections;
using Roadstead.Client.Startup;
using Roadstead.Client.Tests.Networking;

namespace Roadstead.Client.Tests.Startup;

public sealed class LoadingStepTests : IDisposable
{
    private const string NoServer = "后端没有开启版本服务器";

    private readonly ConnectionRig _rig = new();
    private int _completions;

    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at zero every time.
    /// </summary>
    public LoadingStepTests() => LoadingItemBase.AllItemsLoadingCompleteEvent += () => _completions++;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steps_wait_for_their_dependencies_and_the_run_completes_once(bool firstStepNeverYields)
    {
        var a = new GatedStep { LoadingIntervalRelativeRate = 1 };
        var b = new GatedStep { LoadingIntervalRelativeRate = 3, DependLoadingItemList = [a] };
        // When c is open from the start, its wait is over before it yields once; the manager must
        // cope with that and still count the step once.
        var c = new GatedStep { LoadingIntervalRelativeRate = 1, IsOpen = firstStepNeverYields };
        Run(c, a, b);
        List<(float Rate, int StartsOfB, int Completions)> seen = [];

        foreach (var step in new[] { c, a, b })
        {
            step.IsOpen = true;
            _rig.Step(2);
            seen.Add((LoadingItemBase.LoadingRate, b.Starts, _completions));
        }

        // The rates add up to 5, so c gives 1/5 = 0.2, a brings it to 2/5 = 0.4 and b adds 3/5 to
        // reach 1. B starts only after a has ended, though it is listed last and c was done
        // earlier.
        Assert.Equal([(0.2f, 0, 0), (0.4f, 1, 0), (1f, 1, 1)], seen);
        Assert.Equal((1, 1), (a.Starts, c.Starts));
        Assert.Equal(3, _rig.CountLogged("Loading_step"));
    }

    /// <summary>
    /// The first differing part decides, so 1.10.0 passes against 1.9.5 because 10 is more than 9.
    /// Parts that only one side has are ignored: 1.2 passes against 1.2.1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.3", "1.3.0", false)]
    [InlineData("1.2.3", "0.9.9", true)]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.02", "1.2", true)]
    [InlineData("1.2.3", "1.2", true)]
    [InlineData("1.2.3", "2", false)]
    public void Versions_are_compared_as_numbers_from_the_left(string installed, string current, bool isValid) =>
        Assert.Equal(isValid, CheckBundleVersionLoadingItem.CheckVersionVaild(installed, current));

    [Theory]
    [InlineData("""{"version":"1.0.0","cdnUrl":"x"}""", null)]
    [InlineData("""{"version":"1.0.1"}""", "System_Update_Des")]
    [InlineData("""{"version":"one"}""", NoServer)]
    [InlineData("{}", NoServer)]
    [InlineData("<html>", NoServer)]
    [InlineData("", NoServer)]
    public void The_version_step_ends_or_says_why_not(string reply, string? box)
    {
        _rig.Web.Answer("/version", reply);

        Run(new CheckBundleVersionLoadingItem());
        // A run either completes or shows a box, so the sum leaves zero in both cases and the wait
        // cannot hang on the wrong one.
        _rig.WaitUntil(() => _completions + _rig.Boxes.Count > 0);

        Assert.Equal(box, _rig.AllBoxTexts().SingleOrDefault());
        Assert.Equal(box is null ? 1 : 0, _completions);
    }

    [Fact]
    public void The_wait_steps_end_with_their_time_and_their_flag()
    {
        var (timed, flagged) = (new WiaitTimeLoadingItem { WaitTime = 2 }, new PreLoadingAssetItem());
        Run(timed, flagged);

        // The clock stops at 1.9 and then 2.1 seconds, on either side of the wait time of 2.
        _rig.Advance(1.9);
        Assert.Equal(0, timed.LoadingProgress);
        _rig.Advance(0.2);
        Assert.Equal((1, 0), (timed.LoadingProgress, flagged.LoadingProgress));
        // The flag is static, so it is set on the class and not on the step that waits for it.
        PreLoadingAssetItem.PreLoadingFinish = true;
        _rig.Step(3);
        Assert.Equal(1, _completions);
    }

    private void Run(params LoadingItemBase[] steps)
    {
        foreach (var step in steps)
            Stage.Add(new SceneObject("Step") { step }.Inactive());
        Stage.Create("Steps").Add(new LoadingItemsManagerBase { LoadingItems = steps }).StartProgress();
        _rig.Step();
    }

    private sealed class GatedStep : LoadingItemBase
    {
        public bool IsOpen;
        public int Starts;

        protected override IEnumerator ActualLoadingCoroutine()
        {
            // This method is no iterator, so its body runs on the call itself and Starts counts
            // calls, even if the returned wait is never advanced.
            Starts++;
            return Until(() => IsOpen);
        }
    }
}
