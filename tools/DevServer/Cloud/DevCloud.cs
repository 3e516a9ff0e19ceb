/*
 * Prepares a moto server to stand in for the cloud services. Create must come first: it wipes the
 * server, makes the identity pool with a plain HTTP request, and then makes the tables through the
 * DynamoDB client. Publish fills the tables of the catalogue in batches, with ItemWriter turning
 * records into items, while PutObject stores single files in buckets. The instance owns both
 * clients and closes them in Dispose; what they wrote stays on the server.
 */
using System.Text;
using System.Text.Json.Nodes;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;
using Gloamreach.Domain;

namespace Gloamreach.DevServer;

/// <summary>Lays the maker's identity pool, tables and buckets out on a running moto server, and fills them.</summary>
public sealed class DevCloud : IDisposable
{
    public const string Region = "us-east-1";

    /// <summary>
    /// DynamoDB takes at most 25 writes in one batch request, so 60 records go out as 25, 25 and
    /// 10.
    /// </summary>
    private const int BatchSize = 25;

    /// <summary>
    /// Each key must be spelt like the property of the record, because ItemWriter names attributes
    /// after properties and an item without its key is refused. The two user tables are created but
    /// not filled by Publish.
    /// </summary>
    private static readonly (string Table, string Key)[] TableKeys =
    [
        (TableNames.Version, "TableName"), (TableNames.Models, "Id"), (TableNames.Upgrades, "Id"), (TableNames.Formats, "Id"),
        (TableNames.Reference, "Id"), ("UserInfo", "Id"), ("UserData", "User_Id"),
    ];

    private readonly AmazonS3Client _objects;

    private DevCloud(string serviceUrl, string identityPoolId)
    {
        ServiceUrl = serviceUrl;
        IdentityPoolId = identityPoolId;

        // moto checks no signature, but it finds the service by the one that a request carries.
        var anyKeys = new BasicAWSCredentials("any", "any");
        Tables = new AmazonDynamoDBClient(anyKeys, new AmazonDynamoDBConfig { ServiceURL = serviceUrl, AuthenticationRegion = Region });
        // Path style puts the bucket into the path of the address. Otherwise it would become part
        // of the host name, which a local address can't be expected to resolve.
        _objects = new AmazonS3Client(
            anyKeys, new AmazonS3Config { ServiceURL = serviceUrl, AuthenticationRegion = Region, ForcePathStyle = true });
    }

    public string ServiceUrl { get; }

    public string IdentityPoolId { get; }

    /// <summary>For looking at the tables, or damaging them, behind the app's back.</summary>
    public IAmazonDynamoDB Tables { get; }

    /// <summary>Wipes the server and creates the pool and the empty tables.</summary>
    public static async Task<DevCloud> Create(string serviceUrl)
    {
        using var http = new HttpClient { BaseAddress = new Uri(serviceUrl) };
        // Comes before anything is created, since DynamoDB refuses to create a table that already
        // exists. Everything else the server held is lost as well.
        using var reset = (await http.PostAsync("/moto-api/reset", null)).EnsureSuccessStatusCode();
        var cloud = new DevCloud(serviceUrl, await CreateIdentityPool(http));
        foreach (var (table, key) in TableKeys)
        {
            await cloud.Tables.CreateTableAsync(
                table, [new(key, KeyType.HASH)], [new(key, ScalarAttributeType.S)], new ProvisionedThroughput(5, 5));
        }

        return cloud;
    }

    public async Task Publish(Catalogue catalogue, IEnumerable<Versioning> versions)
    {
        await Put(TableNames.Models, catalogue.Models);
        await Put(TableNames.Upgrades, catalogue.Upgrades);
        await Put(TableNames.Formats, catalogue.Formats);
        await Put(TableNames.Reference, catalogue.References);
        // The versions go last, so whoever reads a new version number finds the records that
        // belong to it already in place.
        await Put(TableNames.Version, versions.Cast<object>());
    }

    public async Task PutObject(string bucketName, string key, byte[] content)
    {
        using var stream = new MemoryStream(content);
        // The bucket must exist before an object can go into it, so each call asks for it first.
        await _objects.PutBucketAsync(bucketName);
        await _objects.PutObjectAsync(new PutObjectRequest { BucketName = bucketName, Key = key, InputStream = stream });
    }

    public void Dispose()
    {
        Tables.Dispose();
        _objects.Dispose();
    }

    private static async Task<string> CreateIdentityPool(HttpClient http)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/");
        // Cognito's JSON protocol chooses the operation by this header, as the path is the same
        // for all of them.
        request.Headers.Add("X-Amz-Target", "AWSCognitoIdentityService.CreateIdentityPool");
        request.Content = new StringContent(
            """{"IdentityPoolName":"Gloamreach","AllowUnauthenticatedIdentities":true}""", Encoding.UTF8, "application/x-amz-json-1.1");
        using var response = (await http.SendAsync(request)).EnsureSuccessStatusCode();
        // The property's name doubles as the name of the JSON member in the answer, so renaming
        // the property would break this lookup.
        return (string)JsonNode.Parse(await response.Content.ReadAsStringAsync())![nameof(IdentityPoolId)]!;
    }

    private async Task Put(string table, IEnumerable<object> records)
    {
        // Chunk yields no empty batch, so a table without records causes no request at all.
        foreach (var batch in records.Select(record => new WriteRequest(new PutRequest(ItemWriter.Write(record)))).Chunk(BatchSize))
        {
            await Tables.BatchWriteItemAsync(new Dictionary<string, List<WriteRequest>> { [table] = [.. batch] });
        }
    }
}
