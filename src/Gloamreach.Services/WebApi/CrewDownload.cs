namespace Gloamreach.Services;

/// <summary>Puts one crew together from its row, its members' rows and each member's upgrade rows.</summary>
internal sealed class CrewDownload(WebApiTransport transport, Catalogue catalogue, Guid playerId, Guid crewId)
{
    public async Task<Answer<Crew>> RunAsync()
    {
        var row = (await transport.GetAsync("RetrieveCrewById.php", ("CrewId", crewId))).ReadExact<JsonCrew>();
        if (row.Value is null)
        {
            return new Answer<Crew>(row.Error, null);
        }

        try
        {
            var crew = row.Value.ToCrew();
            var error = Enum.IsDefined(crew.Faction) ? await RetrieveCrewModelByCrewId(crew) : Answer.Unreadable;

            // A crew goes up only with its leader, so one that comes back without one has lost its members on the way: a
            // script whose query failed answers with nothing at all.
            return error.Length > 0 ? Answer.Failure<Crew>(error)
                : crew.Leader is null ? Answer.Failure<Crew>(WebConnectWrapper.NoLeader)
                : Answer.Of(crew);
        }
        catch (FormatException)
        {
            return Answer.Failure<Crew>(Answer.Unreadable);
        }
    }

    /// <returns>The error text; empty on success.</returns>
    private async Task<string> RetrieveCrewModelByCrewId(Crew crew)
    {
        var rows = (await transport.GetAsync("RetrieveCrewModel.php", ("CrewId", crewId))).ReadRows<JsonCrewModel>();
        foreach (var row in rows.Value ?? [])
        {
            var member = row.ToCrewModel();
            if (await RetrieveCrewUpgrade(member) is { Length: > 0 } error)
            {
                return error;
            }

            if (row.IsLeader)
            {
                crew.Leader = member;
            }
            else
            {
                crew.CrewMakeup.Add(member);
            }
        }

        return rows.Error;
    }

    /// <returns>The error text; empty on success.</returns>
    private async Task<string> RetrieveCrewUpgrade(CrewModel member)
    {
        var answer = await transport.GetAsync(
            "RetrieveCrewModelUpgrade.php", ("PlayerId", playerId), ("CrewId", crewId), ("CrewModelId", member.Id));
        var rows = answer.ReadRows<JsonCrewModelUpgrade>();
        foreach (var row in rows.Value ?? [])
        {
            if (catalogue.FindUpgrade(Guid.Parse(row.UpgradeId ?? "")) is { } upgrade)
            {
                member.Upgrades.Add(upgrade.Clone());
            }
        }

        return rows.Error;
    }
}
