/*
 * Checks which user data a backup to the web API brings back and what clearing removes. Each test
 * changes the device's user data, calls the backup service and looks at the data again, so what is
 * changed before a call and what after decides the outcome.
 */
namespace Gloamreach.Services.Tests;

public sealed class UserDataBackupTests : WebApiTest
{
    /// <summary>
    /// Looked up on each use, so an assertion sees the object the user holds at that moment, even
    /// if a call has replaced it.
    /// </summary>
    private UserData UserData => Device.Local.User.UserData;

    [Fact]
    public async Task ARestoreBringsThePreferencesBackAndKeepsTheCrews()
    {
        await Device.Online.Login.AuthenticateUserAsync(DemoAccount.Wren.Username, DemoAccount.Wren.Password);
        (UserData.BackgroundImageName, UserData.UseWounds, UserData.ModelSortBy) = ("Old Quay", true, "Cost");
        await Device.Online.Backup.SaveUserDataToCloudStorage();
        // Read before the load, whose own request would then be the last in the list.
        var sent = Api.Requests[^1].ToString();
        (UserData.BackgroundImageName, UserData.UseWounds) = ("", false);
        // Added after the save, so the backup knows nothing of this crew and a load that replaced
        // everything would lose it.
        UserData.Crews.Add(new Crew());

        await Device.Online.Backup.LoadUserDataFromCloudStorage();

        Assert.Equal(
            $"POST SaveUserData.php AppUser_Id={DemoAccount.Wren.Id}&SavedLocal=0&SavedOnline=0&BackgroundImageName=Old Quay"
            + $"&LastSaveDate={Device.Time.GetLocalNow().LocalDateTime:yyyy-MM-dd}&BreakRulesChecked=0&UseWounds=1&ModelSortBy=Cost",
            sent);
        Assert.Equal((DemoAccount.Wren.Id, "Old Quay", true), (UserData.User_Id, UserData.BackgroundImageName, UserData.UseWounds));
        Assert.Single(UserData.Crews);
    }

    [Fact]
    public void ClearingKeepsOnlyEncountersFormatsAndShownHelp()
    {
        Device.Local.User.SaveCrewToLocal(new Crew());
        Device.Local.User.SaveEncounter(new Encounter());
        UserData.BreakRulesChecked = true;

        Device.Online.Backup.ClearUserData();

        Assert.Equal((0, 1, false), (UserData.Crews.Count, UserData.Encounters.Count, UserData.BreakRulesChecked));
        Assert.Null(Device.Local.Files.LoadUserDataFromLocalStore());
    }
}
