using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Amazon.DynamoDBv2;
using Amazon.DynamoDBv2.DocumentModel;
using Amazon.DynamoDBv2.Model;

namespace Gloamreach.Services;

/// <summary>
/// Turns records into table items and back, each member an attribute of the same name. It goes through the document model
/// because the SDK's object mapper stores a list of texts as a set, which loses its order, and drops an empty list.
/// </summary>
internal static class CloudItems
{
    private static readonly (Type Record, string Member)[] NotStored =
    [
        (typeof(Versioning), nameof(Versioning.LastSuccessfulCheck)),
        (typeof(ModelCard), nameof(ModelCard.DeleteModel)),
        (typeof(ModelCard), nameof(ModelCard.HasChanged)),
        (typeof(ModelImage), nameof(ModelImage.Image)),
        (typeof(Upgrade), nameof(Upgrade.DeleteUpgrade)),
        (typeof(Upgrade), nameof(Upgrade.HasChanged)),
    ];

    private static readonly JsonSerializerOptions Options = new()
    {
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Describe, JsonContracts.TreatNullAsMissing } },
    };

    public static Dictionary<string, AttributeValue> ToItem<T>(T record) =>
        Document.FromJson(JsonSerializer.Serialize(record, Options))
            .ToAttributeMap(DynamoDBEntryConversion.V2, isEmptyStringValueEnabled: true);

    /// <exception cref="JsonException">An attribute does not fit its member.</exception>
    public static T ToRecord<T>(Dictionary<string, AttributeValue> item) =>
        JsonSerializer.Deserialize<T>(Document.FromAttributeMap(item).ToJson(), Options)!;

    private static void Describe(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => NotStored.Contains((type.Type, property.Name))).ToList())
        {
            type.Properties.Remove(property);
        }
    }
}
