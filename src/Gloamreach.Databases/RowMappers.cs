using System.Data;
using System.Data.Common;

namespace Gloamreach.Databases;

/// <summary>Turns the current row of a reader into a record. A column that is missing or of another type is an error.</summary>
public static class RowMappers
{
    private static readonly TimeSpan DefaultRoundTime = TimeSpan.FromMinutes(120);

    public static Tournament TournamentMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        ScheduledDate = row.GetDateTime("ScheduledDate"),
    };

    public static RunningEvent RunningEventMapper(DbDataReader row, TimeProvider clock) => new()
    {
        Id = row.GetGuid("Id"),
        Name = row.GetText("Name"),
        Soulstones = row.GetInt32("Soulstones"),
        TournamentRounds = row.GetInt32("TournamentRounds"),
        TotalRoundTime = row.GetOptional<TimeSpan>("TotalRoundTime") ?? DefaultRoundTime,
        OriginalStartTime = row.GetOptional<DateTime>("OriginalStartTime") ?? clock.GetLocalNow().DateTime,
        Tables = row.GetInt32("Tables"),
        Format_Id = row.GetGuid("Format_Id"),
        Rotation_Id = row.GetInt32("Rotation_Id"),
    };

    public static TournamentPlayer TournamentPlayerMapper(DbDataReader row) => new()
    {
        Player_Id = row.GetGuid("AppUser_Id"),
        Group = row.GetText("Group"),
        SelectedFaction = (Faction)row.GetInt32("SelectedFaction"),
        Rank = row.GetInt32("Rank"),
        HasCheckedIn = row.GetBoolean("HasCheckedIn"),
        IsAppUser = row.GetBoolean("IsAppUser"),
    };

    public static TournamentCrew TournamentCrewMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        PlayerId = row.GetGuid("Player_Id"),
        CrewId = row.GetGuid("Player_Crew_Id"),
        Name = row.GetText("Name"),
        Faction = (Faction)row.GetInt32("Faction"),
        SoulstonePool = row.GetInt32("SoulstonePool"),
        OriginalCache = row.GetInt32("OriginalCache"),
        IsValidCrew = row.GetBoolean("IsValidCrew"),
        HasBeenOverriddenByTO = row.GetBoolean("HasBeenOverriddenByTO"),
    };

    public static TournamentCrewModel TournamentCrewModelMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        IsLeader = row.GetBoolean("IsLeader"),
        ModelId = row.GetGuid("ModelId"),
    };

    public static TournamentUpgrade TournamentUpgradeMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        CrewModelId = row.GetGuid("Tournament_Player_CrewModel_Id"),
        UpgradeId = row.GetGuid("Upgrade_Id"),
    };

    public static Round RoundMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        Number = row.GetInt32("Number"),
        DeploymentId = row.GetGuid("DeploymentId"),
        StrategyId = row.GetGuid("StrategyId"),
        HasStarted = row.GetBoolean("HasStarted"),
        HasCompleted = row.GetBoolean("HasCompleted"),
        HasBeenChanged = row.GetBoolean("HasBeenChanged"),
    };

    public static Pairing PairingMapper(DbDataReader row) => new()
    {
        Player_UserInfo_Ids = [row.GetGuid("Player1_Id"), row.GetGuid("Player2_Id")],
        TableNumber = row.GetInt32("TableNumber"),
    };

    public static UserInfo UserInfoMapper(DbDataReader row) => new()
    {
        Id = row.GetGuid("Id"),
        FirstName = row.GetText("FirstName"),
        LastName = row.GetText("LastName"),
        EmailAddress = row.GetText("EmailAddress"),
    };

    public static AppUser AppUserMapper(DbDataReader row) => new()
    {
        Id = row.GetString("Id"),
        FirstName = row.GetText("FirstName"),
        LastName = row.GetText("LastName"),
        Email = row.GetText("Email"),
        PasswordHash = row.GetText("PasswordHash"),
        SecurityStamp = row.GetText("SecurityStamp"),
        QuorvelId = row.GetText("QuorvelId") ?? "",
        UserName = row.GetText("UserName"),
    };

    public static AppUser AppUserMySqlMapper(DbDataReader row) => new() { Id = row.GetString(0), FirstName = row.GetString(1) };

    private static string? GetText(this DbDataReader row, string column) => row.IsDBNull(column) ? null : row.GetString(column);

    private static T? GetOptional<T>(this DbDataReader row, string column)
        where T : struct => row.IsDBNull(column) ? null : row.GetFieldValue<T>(column);
}
