namespace Gloamreach.Databases;

/// <summary>One database and who signs in to it. It is not a record, whose text form would show the password.</summary>
public sealed class DatabaseLogin
{
    public string Server { get; init; } = "";

    /// <summary>Absent means the usual port of that kind of server.</summary>
    public ushort? Port { get; init; }
    public string Database { get; init; } = "";
    public string UserName { get; init; } = "";
    public string Password { get; init; } = "";
}
