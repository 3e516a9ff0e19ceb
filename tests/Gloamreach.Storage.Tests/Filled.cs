using System.Collections;

namespace Gloamreach.Storage.Tests;

/// <summary>
/// A record in which every member holds something, down to the last nested one, so that its file holds every kind of value
/// that the stored types have. Every other text is empty. Each list holds two elements, and two of a record are the same
/// one, which is stored the second time as a reference.
/// </summary>
internal sealed class Filled
{
    private int _texts;

    public static T Of<T>() => (T)new Filled().Of(typeof(T));

    private object Of(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var elementType = type.GetGenericArguments()[0];
            var element = Of(elementType);
            list.Add(element);
            list.Add(elementType.IsClass && elementType != typeof(string) ? element : Of(elementType));
            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            dictionary.Add(Of(type.GetGenericArguments()[0]), Of(type.GetGenericArguments()[1]));
            return dictionary;
        }

        return type.IsEnum ? Enum.GetValues(type).Cast<object>().Last() : Type.GetTypeCode(type) switch
        {
            TypeCode.String => _texts++ % 2 == 0 ? "Filled ⁂" : "",
            TypeCode.Boolean => true,
            TypeCode.Int32 => 7,
            TypeCode.Decimal => 1.5m,
            TypeCode.DateTime => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            _ when type == typeof(Guid) => Make.IdOf(type.Name),
            _ when type == typeof(byte[]) => new byte[] { 1, 2, 3 },
            _ => Record(type),
        };
    }

    /// <summary>Made with its widest constructor, then given every member that can be set.</summary>
    private object Record(Type type)
    {
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length);
        var record = constructor?.Invoke([.. constructor.GetParameters().Select(parameter => Of(parameter.ParameterType))])
            ?? Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties().Where(property => property.SetMethod?.IsPublic == true))
        {
            property.SetValue(record, Of(property.PropertyType));
        }

        return record;
    }
}
