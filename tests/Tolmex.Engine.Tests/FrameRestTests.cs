namespace Tolmex.Engine.Tests;

public sealed class FrameRestTests
{
    private static readonly TimeSpan Display60 = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan Display144 = TimeSpan.FromSeconds(1.0 / 144);
    private static readonly TimeSpan Display24 = TimeSpan.FromSeconds(1.0 / 24);

    public static TheoryData<string, bool, double, bool, bool, TimeSpan, double, double, bool> Cases => new()
    {
        // What a frame that drew nothing waits for: the next look, which input or a wake brings forward.
        { "still", false, 10, false, false, Display60, 1, 1000.0 / 10, true },
        { "pending", false, 10, true, false, Display60, 1, 1000.0 / 30, true },
        { "out of sight", false, 10, true, true, Display60, 1, 1000.0 / 4, true },
        { "out of sight, just steered", false, 0.1, false, true, Display60, 1, 1000.0 / 4, true },

        // Steered: the display's rate, a little early, sleeping through, since the next frame takes whatever came.
        { "steered at 60", true, 0.5, false, false, Display60, 2, (1000.0 / 60 * 0.95) - 2, false },
        { "steered at 144", true, 0.5, true, false, Display144, 1, (1000.0 / 144 * 0.95) - 1, false },

        // Moving by itself: no more than 30 frames a second, and an answer ends the rest.
        { "unsteered at 60", true, 1.5, true, false, Display60, 2, (1000.0 / 30 * 0.95) - 2, true },
        { "unsteered at 144", true, 5, true, false, Display144, 1, (1000.0 / 30 * 0.95) - 1, true },
        { "unsteered on a slow display", true, 5, true, false, Display24, 1, (1000.0 / 24 * 0.95) - 1, true },

        // A frame that took its whole interval rests not at all.
        { "steered, slow frame", true, 0.5, false, false, Display60, 20, 0, true },
        { "unsteered, slow frame", true, 5, true, false, Display60, 40, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_rests_as_long_as_what_it_shows_asks_and_only_an_unsteered_rest_ends_on_an_event(
        string name, bool drew, double sinceInput, bool isBusy, bool isOutOfSight, TimeSpan refresh, double frameTook,
        double restMs, bool endsOnEvent)
    {
        var rest = FrameRest.After(drew, TimeSpan.FromSeconds(sinceInput), isBusy, isOutOfSight, refresh, TimeSpan.FromMilliseconds(frameTook));

        Assert.True(Math.Abs(rest.Length.TotalMilliseconds - restMs) < 0.01, $"{name}: rested {rest.Length.TotalMilliseconds} ms");
        Assert.Equal(endsOnEvent, rest.EndsOnEvent);
    }
}
