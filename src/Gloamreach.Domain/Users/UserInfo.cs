/*
 * Defines the account record and its parts; MemoryPack writes the members in declaration order, so
 * moving one or inserting one in the middle would make stored accounts unreadable or misread.
 */
namespace Gloamreach.Domain;

/// <summary>
/// MemoryPack stores an enum as its number, so renumbering would turn saved accounts into another
/// kind. A new UserInfo starts at 0, None.
/// </summary>
public enum AccountType
{
    None = 0,
    Quorvel = 1,
    Facebook = 2,
    Google = 3,
    Amazon = 4,
}

/// <summary>An account: the one signed in on this device, an item of the cloud's account table, or a web API answer.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UserInfo
{
    public Guid Id { get; set; }
    public string? EmailAddress { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? Username { get; set; }
    public List<string>? PhoneNumbers { get; set; }
    public List<Address>? Addresses { get; set; }
    public AccountType LoggedInAccount { get; set; }
    public string? PasswordHash { get; set; }
    public string? PasswordSalt { get; set; }
    public string? QuorvelId { get; set; }
    public string? FacebookId { get; set; }
    public string? FacebookAccessToken { get; set; }
    public string? GoogleId { get; set; }
    public string? AmazonId { get; set; }
}

[MemoryPackable]
public readonly partial record struct Address(string? StreetAddress, string? City, string? State, string? ZipCode);
