/*
 * Runs each S3 request under RequestTimeout and copies the answer into plain images or strings, so
 * no SDK object leaves the class. AwsWrapper turns what is thrown here into failed answers.
 */
using Amazon.S3;

namespace Gloamreach.Services;

/// <summary>Reads and listings of the object store. Failures are thrown.</summary>
internal sealed class CloudObjects(IAmazonS3 client, TimeProvider time)
{
    private const int ChunkSize = 16384;

    public Task<NamedImage> ReadAsync(string bucketName, string key) => RequestTimeout.RunAsync(time, async token =>
    {
        using var response = await client.GetObjectAsync(bucketName, key, token);
        using var buffer = new MemoryStream();
        // Copying inside the timed delegate puts the body's download under the same token, and
        // finishes before the response is disposed.
        await response.ResponseStream.CopyToAsync(buffer, ChunkSize, token);
        return new NamedImage(key, buffer.ToArray());
    });

    public async Task<List<string>> DescribeBucketsAsync()
    {
        var response = await RequestTimeout.RunAsync(time, token => client.ListBucketsAsync(token));
        // A null list counts as no buckets.
        return (response.Buckets ?? []).ConvertAll(bucket => $"bucket = {bucket.BucketName}, created date = {bucket.CreationDate} ");
    }

    public async Task<List<string>> ListKeysAsync(string bucketName)
    {
        var response = await RequestTimeout.RunAsync(time, token => client.ListObjectsAsync(bucketName, token));
        return (response.S3Objects ?? []).ConvertAll(stored => stored.Key);
    }
}
