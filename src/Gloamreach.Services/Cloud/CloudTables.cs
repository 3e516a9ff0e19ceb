using System.Text.Json;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.Model;

namespace Gloamreach.Services;

/// <summary>Scans, loads and saves of records. Failures are thrown.</summary>
internal sealed class CloudTables(IAmazonDynamoDB client, TimeProvider time)
{
    /// <summary>Every record that has the attribute or, given a text, whose attribute equals it; all pages gathered.</summary>
    public async Task<List<T>> ScanAsync<T>(string table, string attribute, string? equalTo = null)
    {
        var request = new ScanRequest(table)
        {
            FilterExpression = equalTo is null ? "attribute_exists(#name)" : "#name = :value",
            ExpressionAttributeNames = new() { ["#name"] = attribute },
            ExpressionAttributeValues = equalTo is null ? null : new() { [":value"] = new AttributeValue(equalTo) },
        };
        List<T> records = [];
        do
        {
            var page = await RequestTimeout.RunAsync(time, token => client.ScanAsync(request, token));
            if (page.Count is null)
            {
                // Not a page at all; taking it for an empty table would wipe the catalogue.
                throw new JsonException();
            }

            records.AddRange((page.Items ?? []).Select(CloudItems.ToRecord<T>));
            request.ExclusiveStartKey = page.LastEvaluatedKey;
        }
        while (request.ExclusiveStartKey is { Count: > 0 });

        return records;
    }

    public Task<T?> LoadByHashKeyAsync<T>(string table, string key)
        where T : class => LoadAsync<T>(table, _ => new AttributeValue(key));

    public Task<T?> ReloadAsync<T>(string table, T record)
        where T : class => LoadAsync<T>(table, attribute => CloudItems.ToItem(record)[attribute]);

    public Task SaveAsync<T>(string table, T record) =>
        RequestTimeout.RunAsync(time, token => client.PutItemAsync(table, CloudItems.ToItem(record), token));

    /// <summary>The record under the key that the table itself declares, or null when there is none.</summary>
    /// <param name="keyValue">Gives the value of a key attribute from its name.</param>
    private async Task<T?> LoadAsync<T>(string table, Func<string, AttributeValue> keyValue)
        where T : class
    {
        var description = await RequestTimeout.RunAsync(time, token => client.DescribeTableAsync(table, token));
        var key = description.Table.KeySchema.ToDictionary(part => part.AttributeName, part => keyValue(part.AttributeName));
        var found = await RequestTimeout.RunAsync(time, token => client.GetItemAsync(table, key, token));
        return found.Item is { Count: > 0 } item ? CloudItems.ToRecord<T>(item) : null;
    }
}
