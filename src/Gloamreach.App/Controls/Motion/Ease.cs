namespace Gloamreach.App.Controls;

/// <summary>
/// The value at time <paramref name="t"/> of a change by <paramref name="c"/> from <paramref name="b"/> that takes
/// <paramref name="d"/>.
/// </summary>
public delegate double EaseDelegate(double t, double b, double c, double d);

public enum EaseType
{
    EaseIn,
    EaseOut,
    EaseInOut,
}

/// <summary>The standard easing equations. Each is written once, as its ease-in curve from 0 to 1, and the other forms mirror it.</summary>
public static class Ease
{
    /// <summary>An unknown equation gives the sine ease-in, and an unknown type the ease-in form.</summary>
    public static EaseDelegate GetDelegate(EaseEquation equation, EaseType type) => equation switch
    {
        EaseEquation.Back => Back(type),
        EaseEquation.Bounce => Shape(type, x => 1 - BounceOut(1 - x)),
        EaseEquation.Circ => Shape(type, x => 1 - Math.Sqrt(1 - (x * x))),
        EaseEquation.Cubic => Power(type, 3),
        EaseEquation.Elastic => Elastic(type),
        EaseEquation.Expo => Expo(type),
        EaseEquation.Linear => Power(type, 1),
        EaseEquation.Quad => Power(type, 2),
        EaseEquation.Quart => Power(type, 4),
        EaseEquation.Quint or EaseEquation.Strong => Power(type, 5),
        _ => Shape(equation == EaseEquation.Sine ? type : EaseType.EaseIn, x => 1 - Math.Cos(x * Math.PI / 2)),
    };

    public static EaseDelegate Back(EaseType type, double overshoot = 1.70158)
    {
        var s = type == EaseType.EaseInOut ? overshoot * 1.525 : overshoot;
        return Shape(type, x => x * x * (((s + 1) * x) - s));
    }

    /// <param name="amplitude">In the unit of the change; anything smaller than the change means the change itself.</param>
    /// <param name="period">In the unit of the duration; 0 means the standard one.</param>
    public static EaseDelegate Elastic(EaseType type, double amplitude = 0, double period = 0) => (t, b, c, d) =>
    {
        var p = period != 0 ? period / d : type == EaseType.EaseInOut ? 0.45 : 0.3;
        var isPlain = amplitude == 0 || amplitude < Math.Abs(c);
        var a = isPlain ? c : amplitude;
        var shift = isPlain ? p / 4 : p / Math.Tau * Math.Asin(c / a);
        double Wave(double x) => a * Math.Pow(2, -10 * Math.Abs(x)) * Math.Sin((x - shift) * Math.Tau / p);

        var x = t / d;
        return (x, type) switch
        {
            (0, _) => b,
            (1, _) => b + c,
            (_, EaseType.EaseOut) => b + c + Wave(x),
            ( < 0.5, EaseType.EaseInOut) => b - (Wave((2 * x) - 1) / 2),
            (_, EaseType.EaseInOut) => b + c + (Wave((2 * x) - 1) / 2),
            _ => b - Wave(x - 1),
        };
    };

    private static EaseDelegate Power(EaseType type, int exponent) => Shape(type, x => Math.Pow(x, exponent));

    // Only the ease-in form takes off the thousandth at which the curve starts.
    private static EaseDelegate Expo(EaseType type)
    {
        var offset = type is EaseType.EaseOut or EaseType.EaseInOut ? 0 : 0.001;
        return Shape(type, x => x == 0 ? 0 : Math.Pow(2, 10 * (x - 1)) - offset);
    }

    private static EaseDelegate Shape(EaseType type, Func<double, double> easeIn)
    {
        Func<double, double> curve = type switch
        {
            EaseType.EaseOut => x => 1 - easeIn(1 - x),
            EaseType.EaseInOut => x => x < 0.5 ? easeIn(2 * x) / 2 : 1 - (easeIn(2 - (2 * x)) / 2),
            _ => easeIn,
        };
        return (t, b, c, d) => b + (c * curve(t / d));
    }

    private static double BounceOut(double x)
    {
        var (centre, floor) = (x * 2.75) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5, 0.75),
            < 2.5 => (2.25, 0.9375),
            _ => (2.625, 0.984375),
        };
        return (7.5625 * Math.Pow(x - (centre / 2.75), 2)) + floor;
    }
}
