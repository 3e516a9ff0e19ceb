namespace Gloamreach.Databases;

/// <summary>Reads a player's account: an app user's from the identity database, anyone else's from the tournament database.</summary>
public sealed class UserReader(Database database, TableName identityUsers)
{
    // The identity table keeps its ids as text.
    public UserInfo? RetrieveUserById(Guid playerId, bool isAppUser) => isAppUser
        ? database.ReadFirst($"SELECT * FROM {identityUsers} WHERE Id = {playerId.ToString()}", RowMappers.AppUserMapper)?.ToUserInfo()
        : database.ReadFirst($"SELECT * FROM UserInfo WHERE Id = {playerId}", RowMappers.UserInfoMapper);
}
