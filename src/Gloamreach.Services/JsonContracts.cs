using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gloamreach.Services;

/// <summary>Keeps a server's nulls out of the places where the records promise that there is none.</summary>
internal static class JsonContracts
{
    public static void TreatNullAsMissing(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is { Set: { } set, PropertyType.IsValueType: false })
            {
                property.Set = (owner, value) =>
                {
                    RefuseNullEntries(value);
                    if (value is not null)
                    {
                        set(owner, value);
                    }
                };
            }
        }
    }

    /// <exception cref="JsonException">The value is a list that holds a null.</exception>
    public static void RefuseNullEntries(object? value)
    {
        if (value is IEnumerable<object?> entries && entries.Any(entry => entry is null))
        {
            throw new JsonException("A list holds a null.");
        }
    }
}
