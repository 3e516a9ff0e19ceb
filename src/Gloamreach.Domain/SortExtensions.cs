namespace Gloamreach.Domain;

/// <summary>A record with a display position; 0 means no number, and comes first.</summary>
public interface ISortNumbered
{
    int SortNumber { get; }
}

/// <summary>The display orders of the records. Each gives a new list, so that the catalogue is never reordered in place.</summary>
public static class SortExtensions
{
    public static List<T> ToSortOrder<T>(this IEnumerable<T> items)
        where T : ISortNumbered => [.. items.OrderBy(item => item.SortNumber != 0).ThenBy(item => item.SortNumber)];

    public static List<ModelCard> ToSortAlphabeticalOrder(this IEnumerable<ModelCard> models) =>
        [.. models.OrderBy(model => model.Name, StringComparer.CurrentCulture)];

    public static List<Upgrade> ToSortAlphabeticalOrder(this IEnumerable<Upgrade> upgrades) =>
        [.. upgrades.OrderBy(upgrade => upgrade.Name, StringComparer.CurrentCulture)];

    public static List<Round> SortByRoundNumber(this IEnumerable<Round> rounds) => [.. rounds.OrderBy(round => round.Number)];

    /// <summary>By last name; a player without an account or a last name comes first.</summary>
    public static List<TournamentPlayer> ToSortAlphabetical(this IEnumerable<TournamentPlayer> players) =>
        [.. players.OrderBy(player => player.UserInfo?.LastName ?? "", StringComparer.CurrentCulture)];
}
