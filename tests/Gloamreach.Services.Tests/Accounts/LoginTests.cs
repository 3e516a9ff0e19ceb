/*
 * Checks logging in, which takes two requests: the first fetches the password hash for a username,
 * the second the encrypted account record. Tests replace an answer or break one request, then look
 * at the result, the session and the files on the device. Restarting the device shows what was
 * really stored, as opposed to what was held in memory.
 */
using System.Text;

namespace Gloamreach.Services.Tests;

public sealed class LoginTests : WebApiTest
{
    private const string Authenticate = "Authenticate.php";
    private const string Lookup = "RetrieveAppUserByUsername.php";

    private static readonly DemoAccount Tobias = DemoAccount.Tobias;

    /// <summary>
    /// A fault in the first request reads as no connection, and an empty answer as an unknown user.
    /// Faults in the second begin with NoRecord, and a server error or timeout adds its cause. The
    /// test compares only the start of the message.
    /// </summary>
    public static TheoryData<string, Fault, string> Faults => new()
    {
        { Authenticate, Fault.Refused, LoginService.NoConnection },
        { Authenticate, Fault.ServerError, LoginService.NoConnection },
        { Authenticate, Fault.Silence, LoginService.NoConnection },
        { Authenticate, Fault.Rubbish, LoginService.NoConnection },
        { Authenticate, Fault.Empty, LoginService.NoSuchUser },
        { Lookup, Fault.Refused, LoginService.NoRecord },
        { Lookup, Fault.ServerError, LoginService.NoRecord + "The server answered with status 500" },
        { Lookup, Fault.Silence, LoginService.NoRecord + RequestTimeout.Message },
        { Lookup, Fault.Rubbish, LoginService.NoRecord },
        { Lookup, Fault.Empty, LoginService.NoRecord },
    };

    /// <summary>
    /// Read anew at each use, because tests restart the device and must then see the session of the
    /// new run.
    /// </summary>
    private AccountSession Session => Device.Online.Session;

    [Fact]
    public async Task ALoginOutlastsTheRunAndLeavesNoSecretOnTheDevice()
    {
        List<bool> changes = [];
        Session.OnUserLoginChanged += changes.Add;

        var result = await LogIn();
        Device.Restart();

        Assert.True(result.Succeeded);
        Assert.Equal([true], changes);
        Assert.Equal(
            [$"GET {Authenticate} username=tobias", $"POST {Lookup} Username=tobias&key={Api.Secret.PassPhrase}"],
            Api.Requests.Select(request => request.ToString()));
        Assert.True(Session.UserIsAuthenticated);
        Assert.Equal((Tobias.Id, "de la Brède", null), (Session.UserInfo.Id, Session.UserInfo.LastName, Session.UserInfo.PasswordHash));
        Assert.Equal(Tobias.Id, Device.Local.User.UserData.User_Id);
        // Searches the bytes of all the files for the plain password, whichever file it might have
        // ended up in.
        Assert.All(Device.Files().Values, bytes => Assert.DoesNotContain(Tobias.Password, Encoding.UTF8.GetString(bytes)));
    }

    /// <summary>
    /// The fresh record gets an Id of its own, neither empty nor the account's, while the user data
    /// keeps the account's Id.
    /// </summary>
    [Fact]
    public async Task LoggingOutLeavesAFreshRecordAndTheUserDataAsItWas()
    {
        await LogIn();

        Session.LogoutCurrentUser();
        Device.Restart();

        Assert.False(Session.UserIsAuthenticated);
        Assert.Null(Session.UserInfo.Username);
        Assert.DoesNotContain(Session.UserInfo.Id, new[] { Guid.Empty, Tobias.Id });
        Assert.Equal(Tobias.Id, Device.Local.User.UserData.User_Id);
    }

    /// <summary>
    /// The password in the second row ends in a space, so it must be compared without trimming. The
    /// single request shows that the account record is not fetched until the password has been
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("nobody", "fogbound", "No user was found.")]
    [InlineData("tobias", "fogbound ", "Username or Password is incorrect.")]
    public async Task WrongDetailsAreRefusedBeforeTheAccountIsAskedFor(string username, string password, string message)
    {
        Assert.Equal(new AccountResult(false, message), await Device.Online.Login.AuthenticateUserAsync(username, password));
        Assert.Single(Api.Requests);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task AFailedRequestSaysSoAndChangesNothing(string script, Fault fault, string message)
    {
        // Compared with the files after the failure, so that a partly written login would be
        // noticed.
        var before = Device.Files();

        var result = await Device.Endure(fault, Api.Break(script, fault), LogIn());

        Assert.StartsWith(message, result.Message);
        Assert.False(result.Succeeded || Session.UserIsAuthenticated);
        Assert.Equal(before, Device.Files());
    }

    /// <summary>
    /// The first answer holds the word inside a hash, and a simple search for it would turn away a
    /// valid user. The lookup is left as it is, so that login can run to its end.
    /// </summary>
    [Theory]
    [InlineData("AAAAerrorAAAAAAAAAAAAAA7JDegZzZJH0PghsxZmvHsot8Feic0Ad9sl6hZo8dkGA==", LoginService.Successful)]
    [InlineData("database error", LoginService.NoConnection)]
    public async Task TheWordErrorIsAnErrorUnlessItLiesInAHash(string answer, string message)
    {
        Api.Get(Authenticate, _ => answer);

        Assert.Equal(message, (await Device.Online.Login.AuthenticateUserAsync("tobias", "pässword")).Message);
    }

    /// <summary>
    /// The first row has valid escapes: removing its backslashes at once would leave bare quotes
    /// inside the name and break the JSON. In the second every quote is escaped, so it can be read
    /// only after they are removed. The third has no Id and is refused, which leaves the name null.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c102","firstname":"T \"Fog\" \u00e8"}""", "T \"Fog\" è")]
    [InlineData("""{\"Id\":\"5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c102\",\"FirstName\":\"Tobias\"}""", "Tobias")]
    [InlineData("""{"FirstName":"No id"}""", null)]
    public async Task BackslashesAreRemovedOnlyFromAnAccountThatCannotBeReadWithThem(string json, string? firstName)
    {
        Api.Post(Lookup, _ => Api.Secret.Encrypt(json));

        await LogIn();

        Assert.Equal(firstName, Session.UserInfo.FirstName);
    }

    /// <summary>
    /// The account's Id must not reach the user data either, although that is not the file being
    /// blocked.
    /// </summary>
    [Fact]
    public async Task AnAccountThatCannotBeStoredIsNotSignedIn()
    {
        using var blocked = Device.Block(FileIOWrapper.USERINFO_FILENAME);

        Assert.Equal(new AccountResult(false, LoginService.NotStored), await LogIn());
        Assert.NotEqual(Tobias.Id, Device.Local.User.UserData.User_Id);
    }

    private Task<AccountResult> LogIn() => Device.Online.Login.AuthenticateUserAsync(Tobias.Username, Tobias.Password);
}
