namespace Gloamreach.App.Accounts;

/// <summary>The signed-in account as the login and settings screens show it.</summary>
public sealed record AccountCard(string FullName, string? Username, string? EmailAddress)
{
    public static AccountCard Of(UserInfo account) =>
        new($"{account.FirstName} {account.LastName}", account.Username, account.EmailAddress);
}
