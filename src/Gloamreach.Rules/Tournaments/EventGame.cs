namespace Gloamreach.Rules;

/// <summary>The user's game in one round of an event, with the event as it stood when it was downloaded.</summary>
/// <param name="RoundNumber">The round that the encounter is for; null for an event without rounds.</param>
public sealed record EventGame(Encounter Encounter, int? RoundNumber, EventBoard Board)
{
    /// <summary>Builds the game of the running round, or else of the last one. It changes nothing that it is given.</summary>
    /// <param name="previous">An earlier download's game, whose tracked play is kept if it is of the same event and round.</param>
    /// <exception cref="EventDataException">No game can be built from this event.</exception>
    public static EventGame Build(Tournament tournament, Guid userId, Catalogue catalogue, EventGame? previous = null)
    {
        var settings = tournament.Settings();
        var encounter = new Encounter
        {
            Id = tournament.Id,
            EncounterName = settings.Name ?? "",
            FormatId = settings.Format_Id,
            SoulstonePool = settings.Soulstones,
        };
        var round = tournament.RunningRound() ?? tournament.Rounds.SortByRoundNumber().LastOrDefault();
        if (round is not null && catalogue.FindFormat(settings.Format_Id)?.Clone() is { } format)
        {
            encounter.Deployment = format.Deployments.Find(deployment => deployment.Id == round.DeploymentId);
            encounter.Strategy = format.Strategies.Find(strategy => strategy.Id == round.StrategyId);
            encounter.Schemes = format.Schemes.FindAll(scheme => round.SchemeIds.Contains(scheme.Id));
            if (tournament.FindPlayer(userId) is { } user)
            {
                encounter.Player1Crew = CrewOf(user, catalogue);
                encounter.Player2Crew = CrewOf(tournament.SeatOf(userId, round).Opponent, catalogue);
            }
        }

        var game = new EventGame(encounter, round?.Number, EventBoard.Of(tournament, userId));
        if (previous is not null && game.Continues(previous))
        {
            TrackedPlay.CarryOver(previous.Encounter, encounter);
        }

        return game;
    }

    /// <summary>Whether this is the same game as an earlier download's: of that event, and of that round.</summary>
    public bool Continues(EventGame earlier) => earlier.Encounter.Id == Encounter.Id && earlier.RoundNumber == RoundNumber;

    private static Crew? CrewOf(TournamentPlayer? player, Catalogue catalogue)
    {
        if (player?.Crew is { } crew && !Enum.IsDefined(crew.Faction))
        {
            throw new EventDataException($"Crew {crew.Id} is of no known faction.");
        }

        try
        {
            return player?.Crew?.ToCrew(catalogue);
        }
        catch (KeyNotFoundException missing)
        {
            throw new EventDataException(missing.Message, missing);
        }
    }
}
