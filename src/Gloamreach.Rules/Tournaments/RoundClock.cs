using System.Globalization;

namespace Gloamreach.Rules;

/// <summary>Counts a round down in real time, on past zero, whether or not anything is looking at it.</summary>
public sealed class RoundClock(TimeProvider time)
{
    private TimeSpan _leftAtStart;
    private DateTimeOffset? _startedAt;

    public bool IsRunning => _startedAt is not null;

    // The calendar clock, because a timestamp stands still while a laptop sleeps and the round does not.
    public TimeSpan Remaining => _leftAtStart - (time.GetUtcNow() - _startedAt ?? TimeSpan.Zero);

    /// <summary>Hours, minutes and seconds, behind one minus sign from a second over time.</summary>
    public string Display
    {
        get
        {
            var shown = TimeSpan.FromSeconds((long)Math.Round(Remaining.TotalMilliseconds) / 1000);
            return (shown < TimeSpan.Zero ? "-" : "") + shown.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Stops the clock at the given time.</summary>
    public void Reset(TimeSpan remaining)
    {
        _leftAtStart = remaining;
        _startedAt = null;
    }

    public void ToggleCountdown()
    {
        if (IsRunning)
        {
            Reset(Remaining);
        }
        else
        {
            _startedAt = time.GetUtcNow();
        }
    }

    /// <summary>
    /// Stops the clock and sets it to the typed minutes. Text that is no number, or a day or more (which the clock cannot show),
    /// leaves the time as it is and gives false.
    /// </summary>
    public bool TrySetMinutes(string? text, IFormatProvider numberFormat)
    {
        var isNumber = double.TryParse(text, NumberStyles.Float, numberFormat, out var minutes)
            && Math.Abs(minutes) < TimeSpan.MinutesPerDay;
        Reset(isNumber ? TimeSpan.FromMinutes(minutes) : Remaining);
        return isNumber;
    }
}
