using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>One row for each card, made when first wanted. A list redraws only the rows that are not the same as before.</summary>
internal sealed class RowCache<TRow>(Func<Listing, TRow> create)
    where TRow : class
{
    private readonly Dictionary<Listing, TRow> _rows = [];

    public IEnumerable<TRow> Made => _rows.Values;

    public TRow Of(Listing listing) => _rows.GetValueOrDefault(listing) ?? (_rows[listing] = create(listing));

    public void Clear() => _rows.Clear();
}
