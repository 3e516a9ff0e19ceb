using Amazon;
using Amazon.DynamoDBv2;
using Amazon.Runtime;
using Amazon.S3;

namespace Gloamreach.Services;

/// <summary>The client objects that all cloud requests share. Making this is what loads the SDK.</summary>
internal sealed class CloudClients : IDisposable
{
    private const int Retries = 2;

    private readonly HttpClient _http = new() { Timeout = RequestTimeout.Limit };
    private readonly GuestCredentials _credentials;
    private readonly AmazonDynamoDBClient _dataStoreClient;
    private readonly AmazonS3Client _s3Client;

    public CloudClients(CloudSettings settings, TimeProvider time)
    {
        var dataStore = new AmazonDynamoDBConfig();
        var s3 = new AmazonS3Config { ForcePathStyle = settings.ServiceUrl.Length > 0 };
        Configure(dataStore, settings);
        Configure(s3, settings);
        _credentials = new GuestCredentials(settings, _http);
        _dataStoreClient = new AmazonDynamoDBClient(_credentials, dataStore);
        _s3Client = new AmazonS3Client(_credentials, s3);
        Tables = new CloudTables(_dataStoreClient, time);
        Objects = new CloudObjects(_s3Client, time);
    }

    public CloudTables Tables { get; }

    public CloudObjects Objects { get; }

    public void Dispose()
    {
        _s3Client.Dispose();
        _dataStoreClient.Dispose();
        _credentials.Dispose();
        _http.Dispose();
    }

    // Not generic: a constraint on an SDK type would load the SDK at start-up, when this class is first named.
    private static void Configure(ClientConfig config, CloudSettings settings)
    {
        config.MaxErrorRetry = Retries;
        config.RegionEndpoint = RegionEndpoint.GetBySystemName(settings.Region);
        if (settings.ServiceUrl.Length > 0)
        {
            config.ServiceURL = settings.ServiceUrl;
            config.AuthenticationRegion = settings.Region;
        }
    }
}
