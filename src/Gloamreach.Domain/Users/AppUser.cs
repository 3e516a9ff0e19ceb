/*
 * Mirrors an account row and reduces it to the UserInfo that the app works with. ToUserInfo parses
 * the text id and copies the names, email, QuorvelId and password hash. Address, preferences,
 * Gilders, confirmation data, outside sign-in ids and the security stamp stay behind.
 */
namespace Gloamreach.Domain;

/// <summary>A row of the maker's account database.</summary>
public sealed class AppUser
{
    public string? Id { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public string? UserName { get; set; }
    public Address Address { get; set; }
    public UserPreferences? Preferences { get; set; }
    public int Gilders { get; set; }
    public string? ConfirmationCode { get; set; }
    public DateTime? AccountConfirmedDate { get; set; }
    public string? QuorvelId { get; set; }
    /// <summary>
    /// ToUserInfo marks the account as AccountType.Quorvel even when this or another outside id is
    /// set.
    /// </summary>
    public string? FacebookId { get; set; }
    public string? FacebookAccessToken { get; set; }
    public string? GoogleId { get; set; }
    public string? AmazonId { get; set; }
    public string? Email { get; set; }
    public string? PasswordHash { get; set; }
    public string? SecurityStamp { get; set; }

    /// <exception cref="FormatException">The id is missing or malformed.</exception>
    public UserInfo ToUserInfo() => new()
    {
        Id = Guid.Parse(Id ?? ""),
        EmailAddress = Email,
        FirstName = FirstName,
        LastName = LastName,
        QuorvelId = QuorvelId,
        Username = UserName,
        PasswordHash = PasswordHash,
        LoggedInAccount = AccountType.Quorvel,
    };
}

/// <summary>
/// Holds a user's place and store as optional text, null where nothing is given.
/// </summary>
public sealed class UserPreferences
{
    public string? Country { get; set; }
    public string? State { get; set; }
    public string? City { get; set; }
    public string? Store { get; set; }
}
