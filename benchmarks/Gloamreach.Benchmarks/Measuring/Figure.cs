namespace Gloamreach.Benchmarks;

/// <summary>One measured value and the most that it may be.</summary>
public sealed record Figure(string Name, double Value, double Budget, string Unit = "ms")
{
    public bool IsMet => Value <= Budget;

    public override string ToString() =>
        FormattableString.Invariant($"{(IsMet ? "ok    " : "MISSED")} {Name,-68} {Value,9:0.00} {Unit,-2}  budget {Budget:0.##} {Unit}");
}

/// <summary>A group of figures. Every class that implements this is run, on the UI thread of a headless app.</summary>
public interface IFigures
{
    IAsyncEnumerable<Figure> MeasureAsync();
}
