using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.Serialization;
using MemoryPack;

namespace Gloamreach.Storage;

/// <summary>
/// How the serialiser lays a stored type out, walked over a payload before the serialiser reads it. The serialiser trusts
/// the lengths, counts and sizes that it reads, and one that is damaged under a sound checksum can make it read outside its
/// buffer, which ends the process; so each of them is checked here against the bytes that are really there.
/// </summary>
/// <remarks>
/// The walk takes the serialiser's own path through the bytes: a record's members in the order declared, its base type's
/// first, and a member whose size is written as 0 left out. A kind of member that is not known here is refused when the
/// shape is made, so that a stored type which gains one fails every test that reads it.
/// </remarks>
internal abstract class StoredShape
{
    private const byte NullObject = 255;
    private const byte ReferenceId = 250;
    private const int NullCount = -1;

    // Made once for every root, in the order of their tags. The reflection takes milliseconds, so start-up has it done
    // beside the loading (LocalData.PrepareRecords).
    private static readonly StoredShape[] Layouts = BuildAll();

    /// <exception cref="SerializationException">The payload is not one value of the root of this tag, to its last byte.</exception>
    public static void CheckWhole(int tag, ReadOnlySpan<byte> payload)
    {
        var cursor = new Cursor(payload);
        Layouts[tag].Walk(ref cursor);
        if (cursor.Remaining != 0)
        {
            throw Damaged("it goes on past its end", cursor.Position);
        }
    }

    private protected abstract void Walk(ref Cursor cursor);

    private static SerializationException Damaged(string what, int position) =>
        new($"The data is damaged: {what} at byte {position} of its content.");

    private static StoredShape[] BuildAll()
    {
        // The roots share most of their records, which are made once.
        Dictionary<Type, StoredShape?> built = [];
        return Array.ConvertAll(GraphSerializer.Roots, root => Build(root, built));
    }

    private static StoredShape Build(Type type, Dictionary<Type, StoredShape?> built)
    {
        if (built.TryGetValue(type, out var known))
        {
            return known ?? throw new NotSupportedException($"{type} contains itself, which a stored type may not.");
        }

        built[type] = null;
        var shape = type == typeof(string) ? new Text()
            : SizeOf(type) is { } size ? new Fixed(size)
            : type.IsSZArray ? ListOf(type.GetElementType()!, built)
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? ListOf(type.GetGenericArguments()[0], built)
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? PairsOf(type.GetGenericArguments(), built)
            : type.GetCustomAttribute<MemoryPackableAttribute>() is { } packable ? RecordOf(type, packable, built)
            : throw new NotSupportedException($"{type} is no kind of value that a stored type holds.");
        built[type] = shape;
        return shape;
    }

    /// <summary>The size of a value that the serialiser copies as it is; null for any other.</summary>
    private static int? SizeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean or TypeCode.Byte or TypeCode.SByte => 1,
        TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Char => 2,
        TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Single => 4,
        TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Double or TypeCode.DateTime => 8,
        TypeCode.Decimal => 16,
        _ when type == typeof(Guid) => 16,
        _ => null,
    };

    private static StoredShape ListOf(Type element, Dictionary<Type, StoredShape?> built) =>
        SizeOf(element) is { } size ? new Block(size) : new Sequence(Build(element, built));

    private static StoredShape PairsOf(Type[] types, Dictionary<Type, StoredShape?> built) =>
        SizeOf(types[0]) is not null && SizeOf(types[1]) is not null
            ? throw new NotSupportedException("A dictionary of two fixed-size types is copied with its padding, which is not walked.")
            : new Pairs(Build(types[0], built), Build(types[1], built));

    private static StoredShape RecordOf(Type type, MemoryPackableAttribute packable, Dictionary<Type, StoredShape?> built)
    {
        if (packable.SerializeLayout != SerializeLayout.Sequential || type.IsAbstract || type.IsDefined(typeof(MemoryPackUnionAttribute))
            || packable.GenerateType is not (GenerateType.Object or GenerateType.CircularReference))
        {
            throw new NotSupportedException($"{type} is laid out in a way that is not walked.");
        }

        StoredShape[] members = [.. MembersOf(type).Select(member => Build(member, built))];
        return packable.GenerateType == GenerateType.CircularReference ? new SharedRecord(members)
            : type.IsValueType && members.All(member => member is Fixed)
                ? throw new NotSupportedException($"{type} would be copied as it is, which is not walked.")
                : new Record(members);
    }

    /// <summary>The types of the members that the serialiser writes, in its order.</summary>
    private static IEnumerable<Type> MembersOf(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        List<Type> lineage = [];
        for (var ancestor = type; ancestor is not null && ancestor != typeof(object) && ancestor != typeof(ValueType); ancestor = ancestor.BaseType)
        {
            lineage.Insert(0, ancestor);
        }

        HashSet<string> names = [];
        foreach (var declaring in lineage)
        {
            // Fields would have to be put in order among the properties, which reflection does not tell.
            if (declaring.GetFields(Declared).FirstOrDefault(field => !IsBackingField(field) && IsWritten(field, field.IsPublic)) is { } field)
            {
                throw new NotSupportedException($"{type} stores the field {field.Name}; only properties are walked.");
            }

            foreach (var property in declaring.GetProperties(Declared).Where(IsWritten))
            {
                // The generator keeps only the last member of a name, where it stands; a hidden one is not worth following.
                yield return !names.Add(property.Name) ? throw new NotSupportedException($"{type} hides the member {property.Name}.")
                    : property.CustomAttributes.Any(IsFormatter)
                        ? throw new NotSupportedException($"{type} writes {property.Name} with a formatter of its own, which is not walked.")
                        : property.PropertyType;
            }
        }
    }

    /// <summary>A property that can be read, is no indexer and does not override one of its base type's.</summary>
    private static bool IsWritten(PropertyInfo property) =>
        property.GetMethod is { } getter && getter.GetBaseDefinition().DeclaringType == getter.DeclaringType
        && property.GetIndexParameters().Length == 0 && IsWritten(property, getter.IsPublic || property.SetMethod?.IsPublic == true);

    // Each member's attributes are read once, not searched for each kind: start-up waits for these layouts.
    private static bool IsWritten(MemberInfo member, bool isPublic)
    {
        var isWritten = isPublic;
        foreach (var attribute in member.CustomAttributes)
        {
            if (attribute.AttributeType == typeof(MemoryPackIgnoreAttribute))
            {
                return false;
            }

            isWritten |= attribute.AttributeType == typeof(MemoryPackIncludeAttribute);
        }

        return isWritten;
    }

    /// <summary>The field that the compiler made for a property, which the property itself stands for.</summary>
    private static bool IsBackingField(FieldInfo field) => field.IsPrivate && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    private static bool IsFormatter(CustomAttributeData attribute)
    {
        for (var type = attribute.AttributeType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() is var definition
                && (definition == typeof(MemoryPackCustomFormatterAttribute<>) || definition == typeof(MemoryPackCustomFormatterAttribute<,>)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A number, an id or a date, copied as it is.</summary>
    private sealed class Fixed(int size) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor) => cursor.Skip(size, "a value");
    }

    /// <summary>A text: its length, then its characters, in UTF-16, or in UTF-8 after their count in UTF-16.</summary>
    private sealed class Text : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            var length = cursor.ReadInt32();
            if (length > 0)
            {
                cursor.Skip(2L * length, "a text");
            }
            else if (length < NullCount)
            {
                cursor.Skip(4L + ~length, "a text");
            }
        }
    }

    /// <summary>A list or an array of fixed-size values, copied whole.</summary>
    private sealed class Block(int size) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            if (cursor.ReadCount() is > 0 and var count)
            {
                cursor.Skip((long)count * size, "a list");
            }
        }
    }

    /// <summary>A list or an array of values that are read one by one.</summary>
    private sealed class Sequence(StoredShape element) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            for (var count = cursor.ReadCount(); count > 0; count--)
            {
                element.Walk(ref cursor);
            }
        }
    }

    private sealed class Pairs(StoredShape key, StoredShape value) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            for (var count = cursor.ReadCount(); count > 0; count--)
            {
                key.Walk(ref cursor);
                value.Walk(ref cursor);
            }
        }
    }

    /// <summary>A record that is never shared: how many of its members were written, then those members.</summary>
    private sealed class Record(StoredShape[] members) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            var position = cursor.Position;
            var count = cursor.ReadByte();
            if (count == NullObject)
            {
                return;
            }

            if (count > members.Length)
            {
                throw Damaged($"a record of {count} members in place of {members.Length}", position);
            }

            for (var member = 0; member < count; member++)
            {
                members[member].Walk(ref cursor);
            }
        }
    }

    /// <summary>
    /// A record that may be shared: either a reference to one read before, or how many members were written, the size of
    /// each, the record's reference id and then the members. The serialiser skips a member that this build does not know
    /// by its size, without a check; and each known member must fill its size exactly, as a writer leaves it.
    /// </summary>
    private sealed class SharedRecord(StoredShape[] members) : StoredShape
    {
        private protected override void Walk(ref Cursor cursor)
        {
            var count = cursor.ReadByte();
            if (count == NullObject)
            {
                return;
            }

            if (count == ReferenceId)
            {
                cursor.ReadVarInt();
                return;
            }

            Span<int> sizes = stackalloc int[count];
            var total = 0L;
            for (var member = 0; member < count; member++)
            {
                var position = cursor.Position;
                var size = cursor.ReadVarInt();
                if (size is < 0 or > int.MaxValue)
                {
                    throw Damaged($"a member's size of {size}", position);
                }

                sizes[member] = (int)size;
                total += size;
            }

            cursor.ReadVarInt();
            if (total > cursor.Remaining)
            {
                throw Damaged("a record that runs past the end", cursor.Position);
            }

            for (var member = 0; member < count; member++)
            {
                var start = cursor.Position;
                if (sizes[member] == 0)
                {
                    continue;
                }

                if (member >= members.Length)
                {
                    cursor.Skip(sizes[member], "a member");
                    continue;
                }

                members[member].Walk(ref cursor);
                if (cursor.Position - start != sizes[member])
                {
                    throw Damaged($"a member of {cursor.Position - start} bytes where {sizes[member]} were written", start);
                }
            }
        }
    }

    /// <summary>Reads the payload forwards, and never past its end.</summary>
    private protected ref struct Cursor(ReadOnlySpan<byte> payload)
    {
        private readonly ReadOnlySpan<byte> _payload = payload;

        public int Position { get; private set; }

        public readonly int Remaining => _payload.Length - Position;

        public byte ReadByte() => Take(1)[0];

        public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        /// <summary>A count of a list or a dictionary, or −1 for none.</summary>
        public int ReadCount()
        {
            var position = Position;
            var count = ReadInt32();
            return count < NullCount || count > Remaining ? throw Damaged($"a count of {count}", position) : count;
        }

        /// <summary>The serialiser's compact integer: a small value as one signed byte, or a code and the value after it.</summary>
        public long ReadVarInt()
        {
            var position = Position;
            var code = (sbyte)ReadByte();
            return code switch
            {
                -121 => Take(1)[0],
                -122 => (sbyte)Take(1)[0],
                -123 => BinaryPrimitives.ReadUInt16LittleEndian(Take(2)),
                -124 => BinaryPrimitives.ReadInt16LittleEndian(Take(2)),
                -125 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
                -126 => BinaryPrimitives.ReadInt32LittleEndian(Take(4)),
                -127 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)) is <= long.MaxValue and var value
                    ? (long)value
                    : throw Damaged("an integer out of range", position),
                -128 => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
                _ => code,
            };
        }

        public void Skip(long count, string what)
        {
            if (count > Remaining)
            {
                throw Damaged($"{what} of {count} bytes that runs past the end", Position);
            }

            Position += (int)count;
        }

        private ReadOnlySpan<byte> Take(int count)
        {
            if (count > Remaining)
            {
                throw Damaged("a value that runs past the end", Position);
            }

            var taken = _payload.Slice(Position, count);
            Position += count;
            return taken;
        }
    }
}
