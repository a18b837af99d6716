/*
 * Gives each derived test class an engine rig that lives as long as one test, because xUnit builds
 * a new instance per test and disposes it afterwards, along with a tolerance check for vectors and
 * a time zone with summer time.
 */
namespace Roadstead.Client.Tests.Foundation;

/// <summary>A fresh engine for each test.</summary>
public abstract class FoundationTest : IDisposable
{
    protected EngineRig Rig { get; } = new(options => options with { Identifier = "test.roadstead" });

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    /// <summary>One hour ahead of UTC from 2000 on, and two from April to September.</summary>
    protected static TimeZoneInfo SummerTimeZone()
    {
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), FirstOf(month: 4), FirstOf(month: 10));
        return TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(1), "Test", "Winter", "Summer", [rule]);

        // The default time of day is midnight, so both changes fall at 00:00 on the first of their
        // month.
        static TimeZoneInfo.TransitionTime FirstOf(int month) => TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, month, 1);
    }
}
