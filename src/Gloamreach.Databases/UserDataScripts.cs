/*
 * Turns a UserData object and its crews into one script of parameterized SQL. SaveUserData writes
 * the settings row first and then each crew, and both go through UpdateOrInsert, which leaves it
 * to the database to pick a branch by looking for the row. A crew's member and upgrade rows are
 * not matched one by one: the update branch deletes them and inserts the present ones again.
 */
namespace Gloamreach.Databases;

/// <summary>
/// Builds the T-SQL that stores a user's settings and crews. An insert names no columns: it gives its values in the table's
/// column order.
/// </summary>
public static class UserDataScripts
{
    /// <summary>The whole script for one user. Sending it is up to the caller.</summary>
    public static SqlText SaveUserData(UserData data) => SqlText.Lines(
    [
        UpdateOrInsert(
            $"UserData WHERE AppUser_Id = {data.User_Id}", CreateUserDataUpdateString(data), CreateUserDataInsertString(data)),
        CreateCrewString(data.User_Id, data.Crews),
    ]);

    public static SqlText CreateUserDataUpdateString(UserData data) =>
        $"""
        UPDATE UserData SET SavedLocal = {data.SavedLocal}, SavedOnline = {data.SavedOnline},
          BackgroundImageName = {data.BackgroundImageName}, LastSaveDate = {data.LastSaveDate},
          BreakRulesChecked = {data.BreakRulesChecked}, UseWounds = {data.UseWounds}
          WHERE AppUser_Id = {data.User_Id};
        """;

    public static SqlText CreateUserDataInsertString(UserData data) =>
        $"""
        INSERT INTO UserData VALUES ({data.User_Id}, {data.SavedLocal}, {data.SavedOnline}, {data.BackgroundImageName},
          {data.LastSaveDate}, {data.BreakRulesChecked}, {data.UseWounds});
        """;

    /// <summary>
    /// Null crews give an empty script, as an empty list does. Both branches carry the member rows,
    /// so a crew with one member and no upgrades takes 43 parameters: 1 for the test, 21 for the
    /// update and 21 for the insert.
    /// </summary>
    public static SqlText CreateCrewString(Guid playerId, IEnumerable<Crew>? crews) =>
        SqlText.Lines((crews ?? []).Select(crew => UpdateOrInsert(
            $"Player_Crew WHERE Id = {crew.Id}", CreateCrewUpdateString(playerId, crew), CreateCrewInsertString(playerId, crew))));

    /// <summary>
    /// The deletes must stay ahead of Entries, which inserts rows under the same crew id; run
    /// later, they would remove the rows just written.
    /// </summary>
    public static SqlText CreateCrewUpdateString(Guid playerId, Crew crew) => SqlText.Lines(
    [
        $"""
        UPDATE Player_Crew SET Name = {crew.Name}, Faction = {(int)crew.Faction}, SoulstonesUsed = {crew.SoulstonesUsed},
          SoulstonePool = {crew.SoulstonePool}, OriginalCache = {crew.OriginalCache}, AvailableCache = {crew.AvailableCache},
          IsValidCrew = {crew.IsValidCrew}
          WHERE Id = {crew.Id};
        """,
        $"DELETE FROM Player_CrewModel WHERE Crew_Id = {crew.Id};",
        $"DELETE FROM Player_CrewModel_Upgrade_Lookup WHERE Player_Crew_Id = {crew.Id};",
        .. Entries(playerId, crew),
    ]);

    public static SqlText CreateCrewInsertString(Guid playerId, Crew crew) => SqlText.Lines(
    [
        $"""
        INSERT INTO Player_Crew VALUES ({crew.Id}, {crew.Name}, {(int)crew.Faction}, {crew.SoulstonesUsed}, {crew.SoulstonePool},
          {crew.OriginalCache}, {crew.AvailableCache}, {crew.Leader?.Id}, {crew.IsValidCrew}, {playerId});
        """,
        .. Entries(playerId, crew),
    ]);

    /// <summary>
    /// A condition adds a line break to the text but nothing to Statements, since its SqlText is
    /// empty.
    /// </summary>
    public static SqlText CreateCrewModelInsertString(Guid playerId, Guid crewId, CrewModel member, bool isLeader) => SqlText.Lines(
    [
        $"""
        INSERT INTO Player_CrewModel VALUES ({member.Id}, {member.ModelId}, {member.MarkedWounds}, {member.SelectedImageIndex},
          {member.IsSummon}, {member.HasIncreasedCost}, {member.HasDecreasedCost}, {member.ModifiedSoulstoneCost}, {crewId},
          {isLeader}, {member.ReferenceModelId});
        """,
        .. member.Upgrades.Select(upgrade => CreateCrewModelUpgradeInsertString(playerId, crewId, member.Id, upgrade.Id)),
        .. member.Conditions.Select(CreateCrewModelConditionInsertString),
    ]);

    public static SqlText CreateCrewModelUpgradeInsertString(Guid playerId, Guid crewId, Guid crewModelId, Guid upgradeId) =>
        $"INSERT INTO Player_CrewModel_Upgrade_Lookup VALUES ({playerId}, {crewId}, {crewModelId}, {upgradeId});";

    /// <summary>Empty: the database has no table for conditions.</summary>
    public static SqlText CreateCrewModelConditionInsertString(Condition condition) => SqlText.Empty;

    /// <summary>
    /// The leader test compares references, so a different member object with equal values is not
    /// flagged.
    /// </summary>
    private static IEnumerable<SqlText> Entries(Guid playerId, Crew crew) =>
        crew.AllMembers().Select(member => CreateCrewModelInsertString(playerId, crew.Id, member, member == crew.Leader));

    /// <summary>
    /// The arguments are SqlText, so their SQL and parameters are spliced in, not sent as values.
    /// The result is a single entry in Statements, which keeps BEGIN and END in one command when a
    /// script is sent in parts.
    /// </summary>
    private static SqlText UpdateOrInsert(SqlText existingRow, SqlText update, SqlText insert) =>
        $"""
        IF EXISTS (SELECT 1 FROM {existingRow})
        BEGIN
        {update}
        END
        ELSE
        BEGIN
        {insert}
        END;
        """;
}
