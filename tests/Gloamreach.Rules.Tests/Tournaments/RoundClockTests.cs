/*
 * Drives a 90 minute RoundClock with a fake time provider, so tests move time by hand and compare
 * the displayed text.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Rules.Tests;

public class RoundClockTests
{
    private readonly FakeTimeProvider _time = new();
    private readonly RoundClock _clock;

    public RoundClockTests()
    {
        _clock = new RoundClock(_time);
        _clock.Reset(TimeSpan.FromMinutes(90));
    }

    /// <summary>
    /// Fractions are cut towards zero: after 0.4 seconds 5399.6 remain and show as 01:29:59, and
    /// 0.9 seconds past the end still shows zero without a sign.
    /// </summary>
    [Theory]
    [InlineData(0, "01:30:00")]
    [InlineData(0.4, "01:29:59")]
    [InlineData(5400.9, "00:00:00")]
    [InlineData(5465, "-00:01:05")]
    public void Only_the_time_between_play_and_pause_is_counted(double seconds, string display)
    {
        _time.Advance(TimeSpan.FromHours(1));
        _clock.ToggleCountdown();
        _time.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(display, _clock.Display);

        _clock.ToggleCountdown();
        _time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(display, _clock.Display);
    }

    [Theory]
    [InlineData("1,5", "00:01:30")]
    [InlineData(" -2 ", "-00:02:00")]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData("NaN", null)]
    [InlineData("1e400", null)]
    [InlineData("1440", null)]
    public void An_edit_stops_the_clock_and_sets_it_only_to_a_number_that_it_can_show(string minutes, string? display)
    {
        // Ten minutes of running leave 01:20:00, the display expected when the edit is refused.
        _clock.ToggleCountdown();
        _time.Advance(TimeSpan.FromMinutes(10));

        // The point is a group separator here, so "1.5" must be refused instead of being read as
        // 15.
        var isSet = _clock.TrySetMinutes(minutes, new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = "." });

        Assert.Equal((display is not null, false, display ?? "01:20:00"), (isSet, _clock.IsRunning, _clock.Display));
    }
}
