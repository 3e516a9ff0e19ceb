namespace Gloamreach.DevServer;

/// <summary>An account that the stand-in knows from the start.</summary>
public sealed record DemoAccount(Guid Id, string Username, string Password, string FirstName, string LastName, string? QuorvelId)
{
    public static DemoAccount Wren { get; } =
        new(Guid.Parse("5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c101"), "wren", "lamplight", "Wren", "Ashgrove", "QV-10417");

    /// <summary>Has no id at the maker's account service, and a name that needs escaping.</summary>
    public static DemoAccount Tobias { get; } =
        new(Guid.Parse("5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c102"), "tobias", "fogbound", "Tobias", "de la Brède", null);

    public static IReadOnlyList<DemoAccount> All { get; } = [Wren, Tobias];

    public string EmailAddress => $"{Username}@example.org";
}
