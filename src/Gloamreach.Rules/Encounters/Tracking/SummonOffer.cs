namespace Gloamreach.Rules;

/// <summary>What may be summoned: every model of the catalogue that has a station, whatever the crew.</summary>
public static class SummonOffer
{
    public static IReadOnlyList<Station> Stations { get; } =
        [Station.Master, Station.Henchman, Station.Enforcer, Station.Minion, Station.Peon];

    /// <summary>A station's models of any of the factions, in catalogue order. No faction means all of them.</summary>
    public static List<ModelCard> Models(Catalogue catalogue, Station station, IReadOnlyCollection<Faction> factions) =>
    [
        .. catalogue.Models
            .Where(model => model.Station == station)
            .Where(model => factions.Count == 0 || model.Factions.Exists(factions.Contains)),
    ];
}
