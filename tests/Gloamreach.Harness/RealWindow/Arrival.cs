using System.Diagnostics;

namespace Gloamreach.Harness;

/// <summary>Watches a real window go from one of its twin's frames to the next, and says when it is at rest there.</summary>
internal sealed class Arrival(Frame from, Frame to)
{
    // A caret, a spinner or a running clock moves less than this share of the window.
    private const double Flicker = 0.001;

    // Longer than a double click, which the next press at the same place would otherwise be part of.
    private static readonly TimeSpan RestWhenAlike = TimeSpan.FromSeconds(0.45);

    // A banner or a slide that has stalled makes the two differ; only time tells them apart.
    private static readonly TimeSpan RestWhenSimilar = TimeSpan.FromSeconds(1.5);

    private readonly Stopwatch _waited = Stopwatch.StartNew();
    private readonly Stopwatch _rested = Stopwatch.StartNew();
    private Frame? _resting;

    public bool IsOverdue => _waited.Elapsed > VirtualDisplay.Patience;

    public bool IsShownBy(Frame real)
    {
        if (_resting is null || real.DistanceTo(_resting) > Flicker)
        {
            _resting = real;
            _rested.Restart();
            return false;
        }

        // A change no bigger than a caret's blink may never be caught, so it is not insisted on.
        var (progress, distance) = (real.Progress(from, to), real.DistanceTo(to));
        return (progress > 0.9 && distance < 3 * Flicker && _rested.Elapsed > RestWhenAlike)
            || ((progress > 0.6 || from.DistanceTo(to) < Flicker / 5) && distance < 0.1 && _rested.Elapsed > RestWhenSimilar);
    }

    public override string ToString() =>
        $"It made {_resting?.Progress(from, to):P0} of the change, and differs in {_resting?.DistanceTo(to):P1} of its pixels.";
}
