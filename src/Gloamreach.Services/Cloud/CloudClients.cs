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
        var isStandIn = settings.ServiceUrl.Length > 0;
        _credentials = new GuestCredentials(settings, _http);
        _dataStoreClient = new AmazonDynamoDBClient(_credentials, Configure(new AmazonDynamoDBConfig()));
        _s3Client = new AmazonS3Client(_credentials, Configure(new AmazonS3Config { ForcePathStyle = isStandIn }));
        Tables = new CloudTables(_dataStoreClient, time);
        Objects = new CloudObjects(_s3Client, time);

        T Configure<T>(T config)
            where T : ClientConfig
        {
            config.MaxErrorRetry = Retries;
            config.RegionEndpoint = RegionEndpoint.GetBySystemName(settings.Region);
            if (isStandIn)
            {
                config.ServiceURL = settings.ServiceUrl;
                config.AuthenticationRegion = settings.Region;
            }

            return config;
        }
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
}
