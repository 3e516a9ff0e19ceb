/*
 * Runs sign-ups against a UserInfo table served by Moto, and checks both the stored item and the
 * device's own record. SignUp fills in the details that do not matter to a test and sends them
 * through the given device. The tests expect the table to be empty at the start, since they count
 * its items.
 */
namespace Gloamreach.Services.Tests;

public sealed class SignUpTests(MotoServer moto) : CloudTest(moto)
{
    [Fact]
    public async Task ASignUpIsStoredWithASaltedPasswordThatTheDeviceNeverKeeps()
    {
        // Read before signing up, because the new account must take over the Id that the device
        // already has.
        var deviceId = Device.Online.Session.UserInfo.Id;

        var result = await SignUp(Device, "Ida@Example.org", "Ida");
        Device.Restart();

        Assert.Equal(new AccountResult(true, "Account Successfully Created."), result);
        var item = Assert.Single((await Cloud.Tables.ScanAsync("UserInfo", new List<string>())).Items);
        // The address is stored in lower case, while the username keeps its spelling.
        Assert.Equal((deviceId.ToString(), "ida@example.org", "Ida"), (item["Id"].S, item["EmailAddress"].S, item["Username"].S));
        // A salted hash cannot be compared with a fixed text, so the password is verified against
        // it.
        Assert.True(SecurityWrapper.IsPasswordValid("secret", item["PasswordHash"].S));
        Assert.True(Device.Online.Session.UserIsAuthenticated);
        Assert.Equal((deviceId, null), (Device.Online.Session.UserInfo.Id, Device.Online.Session.UserInfo.PasswordHash));
    }

    /// <summary>
    /// The first row differs from the stored address only in case and must still match. The second
    /// has a new address, so that only the username can be refused.
    /// </summary>
    [Theory]
    [InlineData("IDA@example.org", "other", "User Account Already Exists.")]
    [InlineData("other@example.org", "Ida", "Username Already Exists.")]
    public async Task ASecondSignUpWithTheSameAddressOrNameIsRefused(string emailAddress, string username, string message)
    {
        await SignUp(Device, "ida@example.org", "Ida");
        // A separate device on the same cloud, because the first one is already signed in with the
        // account.
        using var second = new Device(cloud: Cloud);

        Assert.Equal(new AccountResult(false, message), await SignUp(second, emailAddress, username));
        Assert.Null(second.Online.Session.UserInfo.Username);
        Assert.Equal(1, (await Cloud.Tables.ScanAsync("UserInfo", new List<string>())).Count);
    }

    /// <summary>
    /// The checks succeed and the save itself fails, so the message differs from that of a failed
    /// check, and the device's files must not have changed.
    /// </summary>
    [Fact]
    public async Task ARefusedSaveIsLoggedAndLeavesTheDevicesRecordAsItWas()
    {
        var before = Device.Files();

        // The checks pass, but an item may not be larger than 400 KB.
        var result = await SignUp(Device, "ida@example.org", "Ida", firstName: new string('a', 500_000));

        Assert.Equal(new AccountResult(false, "Error Creating Account."), result);
        Assert.NotEmpty(Device.ErrorLog);
        Assert.Null(Device.Online.Session.UserInfo.Username);
        Assert.Equal(before, Device.Files());
    }

    [Fact]
    public async Task AFailedCheckMakesNoAccount()
    {
        // Without the table the search for an existing account throws, which is reported as
        // missing connectivity.
        await Cloud.Tables.DeleteTableAsync("UserInfo");

        Assert.Equal(new AccountResult(false, "No internet connectivity"), await SignUp(Device, "ida@example.org", "Ida"));
        Assert.NotEmpty(Device.ErrorLog);
    }

    [Fact]
    public async Task OnlyADeviceWhoseAccountIsInTheCloudIsSignedInFromIt()
    {
        Assert.False(await Device.Online.SignUp.LoadUserInfoFromCloud());
        // The block lets the account reach the cloud but not the device. It must be lifted before
        // the next load, which has to store the record.
        using (Device.Block(FileIOWrapper.USERINFO_FILENAME))
        {
            Assert.Equal(SignUpService.NotStored, (await SignUp(Device, "ida@example.org", "Ida")).Message);
        }

        Assert.True(await Device.Online.SignUp.LoadUserInfoFromCloud());
        Assert.Equal("Ida", Device.Online.Session.UserInfo.Username);
    }

    /// <summary>
    /// The password is the one that the first test verifies against the stored hash.
    /// </summary>
    private static Task<AccountResult> SignUp(Device device, string emailAddress, string username, string firstName = "Ida") =>
        device.Online.SignUp.CreateNewUserAccount(
            new UserInfo { FirstName = firstName, LastName = "Marsh", EmailAddress = emailAddress, Username = username }, "secret");
}
