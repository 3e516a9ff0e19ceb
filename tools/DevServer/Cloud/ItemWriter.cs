/*
 * Turns a record into a DynamoDB item by reflection, with one attribute for each property it
 * keeps. Write handles records and WriteValue their values; the two call each other, so nested
 * records become maps inside the item.
 */
using System.Collections;
using System.Globalization;
using Amazon.DynamoDBv2.Model;

namespace Gloamreach.DevServer;

/// <summary>Writes records as the maker's tools would. It is not the app's mapping, so that each is a check on the other.</summary>
internal static class ItemWriter
{
    /// <summary>
    /// Matched against the simple name of the record's runtime type. After a class or property is
    /// renamed, its old line here no longer keeps it out.
    /// </summary>
    private static readonly string[] LocalOnly =
    [
        "Versioning.LastSuccessfulCheck", "ModelCard.DeleteModel", "ModelCard.HasChanged", "ModelImage.Image",
        "Upgrade.DeleteUpgrade", "Upgrade.HasChanged",
    ];

    /// <summary>
    /// CanWrite drops computed properties but keeps init-only ones, which have a setter.
    /// </summary>
    public static Dictionary<string, AttributeValue> Write(object record) => record.GetType().GetProperties()
        .Where(property => property.CanWrite && !LocalOnly.Contains($"{record.GetType().Name}.{property.Name}"))
        .ToDictionary(property => property.Name, property => WriteValue(property.GetValue(record)));

    /// <summary>
    /// The order matters: a string is also IEnumerable and would otherwise become a list of
    /// characters. Null is written as an explicit NULL attribute, and an enum as its number.
    /// </summary>
    private static AttributeValue WriteValue(object? value) => value switch
    {
        null => new() { NULL = true },
        string or Guid => new() { S = value.ToString() },
        bool flag => new() { BOOL = flag },
        int number => new() { N = number.ToString(CultureInfo.InvariantCulture) },
        Enum member => new() { N = member.ToString("D") },
        IEnumerable list => new() { L = [.. list.Cast<object>().Select(WriteValue)] },
        _ => new() { M = Write(value) },
    };
}
