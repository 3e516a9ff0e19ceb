namespace Gloamreach.App.Controls;

/// <summary>The heights of a list's rows: as last measured or, for a row not yet seen, that of the lowest of its kind.</summary>
internal sealed class RowHeights
{
    private const double FirstGuess = 150;

    private readonly Dictionary<object, double> _ofRow = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, double> _ofKind = [];

    public double Of(object row) =>
        _ofRow.TryGetValue(row, out var height) || _ofKind.TryGetValue(row.GetType(), out height) ? height : FirstGuess;

    public void Note(object row, double height)
    {
        _ofRow[row] = height;
        _ofKind[row.GetType()] = Math.Min(height, _ofKind.GetValueOrDefault(row.GetType(), height));
    }
}
