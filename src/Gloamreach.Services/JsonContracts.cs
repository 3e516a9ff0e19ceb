using System.Reflection;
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

        StartTextsEmpty(type);
    }

    /// <summary>
    /// A value record has no initialisers, so a text that it declares never null would stay null when the member is missing
    /// or null. Such texts start empty instead, as the initialised members of a class do.
    /// </summary>
    private static void StartTextsEmpty(JsonTypeInfo type)
    {
        if (type is not { Kind: JsonTypeInfoKind.Object, Type.IsValueType: true })
        {
            return;
        }

        var nullability = new NullabilityInfoContext();
        var texts = type.Type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member.PropertyType == typeof(string) && member.CanWrite)
            .Where(member => nullability.Create(member).WriteState == NullabilityState.NotNull)
            .ToArray();
        if (texts.Length > 0)
        {
            type.CreateObject = () =>
            {
                var record = Activator.CreateInstance(type.Type)!;
                foreach (var text in texts)
                {
                    text.SetValue(record, "");
                }

                return record;
            };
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
