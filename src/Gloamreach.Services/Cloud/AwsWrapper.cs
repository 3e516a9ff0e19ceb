using System.Text.Json;

namespace Gloamreach.Services;

/// <summary>
/// The app's only client of the cloud's tables and buckets. No operation throws or works on the caller's thread: a read
/// ends in its <see cref="Answer{T}"/>, a save in its error text, which is empty on success.
/// </summary>
public sealed class AwsWrapper(CloudSettings settings, TimeProvider time) : IDisposable
{
    public const string NoCloud = "No cloud is set up for online features.";

    private const string TestImageKey = "Tia Benaventalayered.jpg";
    private const string IdAttribute = "Id";

    private readonly Lazy<CloudClients> _clients = new(() => new CloudClients(settings, time));

    public Task<Answer<List<Versioning>>> LoadVersionFromDataStore() =>
        ScanAsync<Versioning>(TableNames.Version, nameof(Versioning.TableName));

    public Task<Answer<List<ModelCard>>> LoadModelsFromDataStore() => ScanAsync<ModelCard>(TableNames.Models, IdAttribute);

    public Task<Answer<List<Upgrade>>> LoadUpgradesFromDataStore() => ScanAsync<Upgrade>(TableNames.Upgrades, IdAttribute);

    public Task<Answer<List<Format>>> LoadFormatsFromDataStore() => ScanAsync<Format>(TableNames.Formats, IdAttribute);

    public Task<Answer<List<Reference>>> LoadReferencesFromDataStore() => ScanAsync<Reference>(TableNames.Reference, IdAttribute);

    /// <summary>The accounts with exactly that address; none when it is free.</summary>
    public Task<Answer<List<UserInfo>>> VerifyEmailAddressAvailable(string emailAddress) =>
        RetrieveUserAccountInfoByEmailAddress(emailAddress);

    /// <summary>The accounts with exactly that name; none when it is free.</summary>
    public Task<Answer<List<UserInfo>>> VerifyUsernameAvailable(string username) =>
        ScanAsync<UserInfo>(nameof(UserInfo), nameof(UserInfo.Username), username);

    public Task<Answer<List<UserInfo>>> RetrieveUserAccountInfoByEmailAddress(string emailAddress) =>
        ScanAsync<UserInfo>(nameof(UserInfo), nameof(UserInfo.EmailAddress), emailAddress);

    /// <summary>The stored account that has the given record's key.</summary>
    public Task<Answer<UserInfo>> RetrieveUserAccountInfo(UserInfo userInfo) =>
        AskAsync(cloud => cloud.Tables.ReloadAsync(nameof(UserInfo), userInfo));

    public Task<Answer<UserInfo>> RetrieveUserAccountInfoByUserId(string userId) =>
        AskAsync(cloud => cloud.Tables.LoadByHashKeyAsync<UserInfo>(nameof(UserInfo), userId));

    public Task<Answer<List<UserData>>> LoadUserDataFromDataStore(Guid userId) =>
        ScanAsync<UserData>(nameof(UserData), nameof(UserData.User_Id), userId.ToString());

    public Task<string> CreateNewUserAccount(UserInfo userInfo) => SaveUserInfoToDataStore(userInfo);

    public Task<string> SaveUserInfoToDataStore(UserInfo userInfo) => SaveAsync(nameof(UserInfo), userInfo);

    public Task<string> SaveUserDataToDataStore(UserData userData) => SaveAsync(nameof(UserData), userData);

    /// <summary>Reads one fixed picture, to try the model-image bucket out.</summary>
    public Task<Answer<NamedImage>> GetModelImage() => GetModelImage(settings.ModelImageBucketName, TestImageKey);

    public Task<Answer<NamedImage>> GetModelImage(string bucketName, string key) =>
        AskAsync<NamedImage>(async cloud => await cloud.Objects.ReadAsync(bucketName, key));

    public Task<Answer<NamedImage>> LoadReferenceImage(string bucketName, string key) => GetModelImage(bucketName, key);

    public CloudListing GetBucketList() =>
        new("Fetching all the Buckets", AskAsync<List<string>>(async cloud => await cloud.Objects.DescribeBucketsAsync()));

    public CloudListing GetModelImageNames(string bucketName) => new(
        "Fetching all the Objects from " + bucketName,
        AskAsync<List<string>>(async cloud => await cloud.Objects.ListKeysAsync(bucketName)));

    public void Dispose()
    {
        if (_clients.IsValueCreated)
        {
            _clients.Value.Dispose();
        }
    }

    private Task<Answer<List<T>>> ScanAsync<T>(string table, string attribute, string? equalTo = null) =>
        AskAsync<List<T>>(async cloud => await cloud.Tables.ScanAsync<T>(table, attribute, equalTo));

    private async Task<string> SaveAsync<T>(string table, T record)
        where T : class
    {
        var saved = await AskAsync<T>(async cloud =>
        {
            await cloud.Tables.SaveAsync(table, record);
            return record;
        });
        return saved.Error;
    }

    private async Task<Answer<T>> AskAsync<T>(Func<CloudClients, Task<T?>> request)
        where T : class
    {
        if (settings.IdentityPoolId.Length == 0)
        {
            return Answer.Failure<T>(NoCloud);
        }

        try
        {
            return Answer.Of(await Task.Run(() => request(_clients.Value)));
        }
        catch (Exception failure)
        {
            // The SDK's failures share no base type: they come from the service, the network, the settings and the parser.
            return Answer.Failure<T>(failure is JsonException || failure.Message.Length == 0 ? Answer.Unreadable : failure.Message);
        }
    }
}
