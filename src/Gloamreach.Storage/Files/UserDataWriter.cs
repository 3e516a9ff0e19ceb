/*
 * Turns a UserData graph into the serialiser's binary form at the end of a caller's PooledBytes,
 * from the root down. The static Write makes one writer and one state for the call; the overloads
 * for numbered records then share a pattern: Begin, the members in their fixed order, End. Such a
 * member is closed by EndMember straight after its bytes, and from those ends Record works out the
 * lengths. A nested record is finished before the member that holds it is closed, so the outer
 * record measures it at its final size. The value helpers append in two steps: Room gives the
 * space, and Skip counts it as written.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Unicode;
using MemoryPack;

namespace Gloamreach.Storage;

/// <summary>
/// Writes the user data in the very bytes that the serialiser's generated code writes, for the records that a save is made
/// of: crews, their members and upgrades, encounters and the collection. The generated code writes each record into a temporary buffer of
/// its own through shared generic code and then copies it out; here a record is written in place, behind room left for its
/// header, and moved up once the header is known. The rarer records are still written by the serialiser itself, into the
/// same buffer and with the same table of records already written, so that every record keeps its number. A member added
/// to one of the records written here must be written here too: the tests compare these bytes with the serialiser's.
/// </summary>
internal sealed class UserDataWriter
{
    // The marks that stand in place of a record's header.
    private const byte NullRecord = 255;
    /// <summary>
    /// Followed by the record's number, so a seen record takes two bytes for the numbers 0 to 127,
    /// and four or six for larger ones. Both marks sit where a member count would, so a count has
    /// to stay below 250.
    /// </summary>
    private const byte SeenRecord = 250;

    // The first byte of a number that takes more than one.
    private const byte Int16Code = unchecked((byte)-124);
    /// <summary>
    /// As bytes the four codes are 132, 133, 130 and 131. They lie above 127, so a first byte up to
    /// 127 is the number itself, while a code tells which width follows. The unsigned pair serves
    /// record numbers, the signed pair member lengths.
    /// </summary>
    private const byte UInt16Code = unchecked((byte)-123);
    private const byte Int32Code = unchecked((byte)-126);
    private const byte UInt32Code = unchecked((byte)-125);

    /// <summary>
    /// Maps record objects to their numbers. The MemoryPackWriters made below get the same state,
    /// or a record first met in there would be numbered afresh.
    /// </summary>
    private readonly MemoryPackWriterOptionalState _state;
    /// <summary>
    /// Cannot be readonly, because MemoryPackWriter takes it by ref.
    /// </summary>
    private PooledBytes _bytes;

    private UserDataWriter(PooledBytes bytes, MemoryPackWriterOptionalState state) => (_bytes, _state) = (bytes, state);

    public static void Write(PooledBytes bytes, UserData data)
    {
        // One state serves the whole graph: a Crew reached through Crews and again as an
        // encounter's Player1Crew is written whole the first time, and as a mark with its number
        // the second. It is given up when the call ends, so numbers hold within one call only.
        using var state = MemoryPackWriterOptionalStatePool.Rent(MemoryPackSerializerOptions.Default);
        new UserDataWriter(bytes, state).Write(data);
    }

    private void Write(UserData value)
    {
        // The span needs one slot for each member closed below, 14 here. One EndMember too many
        // throws on the span; one too few leaves a slot unset, and the header gets a wrong length.
        // The memory belongs to this method's stack frame, because the record must be able to use
        // it until End.
        var record = Begin(value, stackalloc int[14]);
        // Begin has then written the mark that stands for the value, and any further byte would be
        // read as part of what comes next.
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value.User_Id);
        Member(ref record, value.JSON_Id);
        Member(ref record, value.SavedLocal);
        Member(ref record, value.SavedOnline);
        Member(ref record, value.LastSaveDate);
        // Items runs once, so the count goes out before the first crew. The list as a whole is one
        // member, which is why EndMember comes after the loop and not inside it.
        foreach (var crew in Items(value.Crews))
        {
            Write(crew);
        }

        record.EndMember(_bytes);
        foreach (var encounter in Items(value.Encounters))
        {
            Write(encounter);
        }

        record.EndMember(_bytes);
        WriteBySerialiser(value.UserFormats);
        record.EndMember(_bytes);
        Write(value.Collection);
        record.EndMember(_bytes);
        Member(ref record, value.BackgroundImageName);
        Member(ref record, value.BreakRulesChecked);
        Member(ref record, value.UseWounds);
        Member(ref record, value.ModelSortBy);
        WriteValueBySerialiser(value.ShowTutorials);
        record.EndMember(_bytes);
        End(record);
    }

    private void Write(Crew? value)
    {
        var record = Begin(value, stackalloc int[10]);
        if (record.IsWritten)
        {
            return;
        }

        // The value cannot be null from here on: Begin reports a null as written, and the method
        // has returned.
        Member(ref record, value!.Id);
        Member(ref record, value.Name);
        // The cast picks the int overload, so the enum takes four bytes.
        Member(ref record, (int)value.Faction);
        Member(ref record, value.SoulstonesUsed);
        Member(ref record, value.SoulstonePool);
        Member(ref record, value.OriginalCache);
        Member(ref record, value.AvailableCache);
        // If the leader is the same object as an entry of CrewMakeup, this place gets the whole
        // record and the entry only a mark, so the order of the two members shapes the bytes.
        Write(value.Leader);
        record.EndMember(_bytes);
        foreach (var member in Items(value.CrewMakeup))
        {
            Write(member);
        }

        record.EndMember(_bytes);
        Member(ref record, value.IsValidCrew);
        End(record);
    }

    private void Write(CrewModel? value)
    {
        var record = Begin(value, stackalloc int[11]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.Id);
        Member(ref record, value.ModelId);
        Member(ref record, value.ReferenceModelId);
        foreach (var upgrade in Items(value.Upgrades))
        {
            Write(upgrade);
        }

        record.EndMember(_bytes);
        Member(ref record, value.MarkedWounds);
        Member(ref record, value.SelectedImageIndex);
        WriteConditions(value.Conditions);
        record.EndMember(_bytes);
        Member(ref record, value.IsSummon);
        Member(ref record, value.HasIncreasedCost);
        Member(ref record, value.HasDecreasedCost);
        Member(ref record, value.ModifiedSoulstoneCost);
        End(record);
    }

    private void Write(Upgrade? value)
    {
        var record = Begin(value, stackalloc int[17]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.Id);
        Member(ref record, value.Name);
        Member(ref record, value.SoulstoneCost);
        WriteBySerialiser(value.UpgradeText);
        record.EndMember(_bytes);
        WriteUnmanagedList(value.Factions);
        record.EndMember(_bytes);
        Member(ref record, (int)value.MainFaction);
        foreach (var restriction in Items(value.Restrictions))
        {
            Write(restriction);
        }

        record.EndMember(_bytes);
        Member(ref record, value.IsAvailableInEncounter);
        Member(ref record, value.IsRemovedFromHiring);
        Member(ref record, value.IsDiscarded);
        Member(ref record, value.Attachable);
        Member(ref record, value.HasIgnoreLimit);
        Member(ref record, value.MercenaryChange);
        Member(ref record, value.HasBeenReducedToZero);
        Member(ref record, value.DeleteUpgrade);
        Member(ref record, value.HasChanged);
        Write(value.Exception);
        record.EndMember(_bytes);
        End(record);
    }

    private void Write(UpgradeRestriction? value)
    {
        var record = Begin(value, stackalloc int[11]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.Id);
        Member(ref record, value.Display);
        Member(ref record, (int)value.RestrictionType);
        WriteStrings(value.AbilityRestrictions);
        record.EndMember(_bytes);
        WriteUnmanagedList(value.ModelRestriction);
        record.EndMember(_bytes);
        WriteStrings(value.CharacteristicRestrictions);
        record.EndMember(_bytes);
        Member(ref record, value.IsNot);
        Member(ref record, value.IsLimited);
        Member(ref record, value.IsLeader);
        Member(ref record, value.Rarity);
        Member(ref record, value.SortOrder);
        End(record);
    }

    private void Write(Encounter? value)
    {
        var record = Begin(value, stackalloc int[14]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.Id);
        Member(ref record, value.EncounterName);
        Member(ref record, value.SoulstonePool);
        Write(value.Player1Crew);
        record.EndMember(_bytes);
        Write(value.Player2Crew);
        record.EndMember(_bytes);
        WriteBySerialiser(value.Player1Notes);
        record.EndMember(_bytes);
        WriteBySerialiser(value.Player2Notes);
        record.EndMember(_bytes);
        WriteUnmanagedList(value.Player1ChosenSchemes);
        record.EndMember(_bytes);
        WriteUnmanagedList(value.Player2ChosenSchemes);
        record.EndMember(_bytes);
        Member(ref record, value.FormatId);
        WritePackableBySerialiser(value.Deployment);
        record.EndMember(_bytes);
        WritePackableBySerialiser(value.Strategy);
        record.EndMember(_bytes);
        WriteBySerialiser(value.Schemes);
        record.EndMember(_bytes);
        Member(ref record, (int)value.EncounterConnectionType);
        End(record);
    }

    private void Write(Collection? value)
    {
        var record = Begin(value, stackalloc int[3]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.User_Id);
        foreach (var model in Items(value.ModelsCollected))
        {
            Write(model);
        }

        record.EndMember(_bytes);
        foreach (var upgrade in Items(value.UpgradesCollected))
        {
            Write(upgrade);
        }

        record.EndMember(_bytes);
        End(record);
    }

    private void Write(CollectableModel? value)
    {
        var record = Begin(value, stackalloc int[4]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.ModelId);
        Member(ref record, value.Owned);
        Member(ref record, value.Painted);
        Member(ref record, value.Favorite);
        End(record);
    }

    private void Write(CollectableUpgrade? value)
    {
        var record = Begin(value, stackalloc int[3]);
        if (record.IsWritten)
        {
            return;
        }

        Member(ref record, value!.UpgradeId);
        Member(ref record, value.Owned);
        Member(ref record, value.Favorite);
        End(record);
    }

    // A record without numbers of its own, written whole, with a member count but no lengths.
    private void Write(ModelExceptions value)
    {
        // The count of the six values below. As no lengths follow, a reader can find a value only
        // by reading those before it, so their order and types are fixed.
        WriteByte(6);
        WriteStrings(value.ModelCardNames);
        WriteStrings(value.Characteristics);
        WriteString(value.Leader);
        WriteInt(value.Limit);
        WriteInt(value.Current);
        WriteString(value.RestrictionUnlimit);
    }

    private void WriteConditions(List<Condition>? conditions)
    {
        foreach (var condition in Items(conditions))
        {
            // The count of the five values below. Conditions do not pass through Begin, so one
            // that is listed twice is written whole twice.
            WriteByte(5);
            WriteString(condition.Name);
            WriteString(condition.Effect);
            WriteBool(condition.IsStackable);
            WriteInt(condition.CurrentStackAmount);
            WriteInt(condition.CategoryNumber);
        }
    }

    // A member that is one value, and the end of that member of its record.
    private void Member(ref Record record, Guid value)
    {
        WriteGuid(value);
        // The record comes in by ref because this call advances its slot index; on a copy the step
        // would be lost, and the next member would overwrite the same slot.
        record.EndMember(_bytes);
    }

    private void Member(ref Record record, string? value)
    {
        WriteString(value);
        record.EndMember(_bytes);
    }

    private void Member(ref Record record, int value)
    {
        WriteInt(value);
        record.EndMember(_bytes);
    }

    private void Member(ref Record record, bool value)
    {
        WriteBool(value);
        record.EndMember(_bytes);
    }

    private void Member(ref Record record, DateTime value)
    {
        WriteDate(value);
        record.EndMember(_bytes);
    }

    /// <summary>
    /// Writes what stands for a null or an already written record, or numbers the record and leaves room for its header: a
    /// member count, the length of each member and the record's number.
    /// </summary>
    private Record Begin(object? value, Span<int> memberEnds)
    {
        if (value is null)
        {
            WriteByte(NullRecord);
            // A default Record has an empty span, which IsWritten takes to mean that nothing is
            // left to do. A real record must therefore have at least one member.
            return default;
        }

        // The number is taken before the members are written, so a member that leads back to this
        // record finds it already seen, and the recursion ends.
        var (isSeen, number) = _state.GetOrAddReference(value);
        if (isSeen)
        {
            WriteByte(SeenRecord);
            WriteVarInt(number);
            return default;
        }

        var start = _bytes.Length;
        // The lengths are not known yet, so the largest header is allowed for: 1 + 5 * 3 + 5 = 21
        // bytes for three members. What lies in that gap has no meaning until End writes over it.
        var room = Record.MostHeader(memberEnds.Length);
        _bytes.Room(room);
        _bytes.Skip(room);
        return new Record(start, start + room, number, memberEnds);
    }

    /// <summary>Writes the header, now that the members' lengths are known, and moves the members up behind it.</summary>
    private void End(Record record)
    {
        Span<byte> header = stackalloc byte[Record.MostHeader(record.MemberCount)];
        var length = record.WriteHeader(header);
        var written = _bytes.Written;
        var members = written[record.MembersStart..];
        // Say three members of 16, 200 and 1 bytes, and number 5: the header takes 1 + 1 + 3 + 1 +
        // 1 = 7 of the 21 bytes kept. The 217 member bytes move from Start + 21 to Start + 7, and
        // Truncate drops the last 14. The two ranges overlap here, which CopyTo allows for.
        members.CopyTo(written[(record.Start + length)..]);
        header[..length].CopyTo(written[record.Start..]);
        _bytes.Truncate(record.Start + length + members.Length);
    }

    /// <summary>Writes a list's count, or what stands for a null list, and gives its items to write.</summary>
    private ReadOnlySpan<T> Items<T>(List<T>? list)
    {
        // A null list gives an empty span, so -1 is followed by no items, just as the 0 of an
        // empty list is. The span lies over the list's own array, so the list must not grow or
        // shrink while the caller walks through it.
        var items = CollectionsMarshal.AsSpan(list);
        WriteInt(list is null ? -1 : items.Length);
        return items;
    }

    /// <summary>
    /// The count is passed apart from the bytes, since the shared overload does not know the size
    /// of an item.
    /// </summary>
    private void WriteUnmanagedList(List<Guid>? list) => WriteUnmanagedList(list is null, CollectionsMarshal.AsSpan(list).Length, MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list)));

    private void WriteUnmanagedList(List<Faction>? list) => WriteUnmanagedList(list is null, CollectionsMarshal.AsSpan(list).Length, MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list)));

    // The items as they lie in memory, as the serialiser writes them.
    private void WriteUnmanagedList(bool isNull, int count, ReadOnlySpan<byte> items)
    {
        if (isNull)
        {
            WriteInt(-1);
            return;
        }

        // Count and items share one stretch of room: two Guids take 4 + 32 = 36 bytes, and an
        // empty list just the four of its count.
        ref var at = ref _bytes.Room(items.Length + 4);
        Unsafe.WriteUnaligned(ref at, count);
        items.CopyTo(MemoryMarshal.CreateSpan(ref Unsafe.Add(ref at, 4), items.Length));
        _bytes.Skip(items.Length + 4);
    }

    private void WriteStrings(List<string>? strings)
    {
        foreach (var text in Items(strings))
        {
            WriteString(text);
        }
    }

    private void WriteString(string? value)
    {
        if (value is null)
        {
            WriteInt(-1);
            return;
        }

        // An empty string has to leave here: its length of 0, inverted, would be -1, which stands
        // for null.
        if (value.Length == 0)
        {
            WriteInt(0);
            return;
        }

        // The UTF-8 length, inverted so that it cannot be taken for the UTF-16 form's, then the count of UTF-16 units.
        var room = (value.Length + 1) * 3;
        // One UTF-16 unit becomes at most three UTF-8 bytes, and a surrogate pair four for its two
        // units, so the text fits. The eight bytes in front are for the two counts, the first of
        // which is known only after the encoding.
        ref var at = ref _bytes.Room(room + 8);
        var status = Utf8.FromUtf16(value, MemoryMarshal.CreateSpan(ref Unsafe.Add(ref at, 8), room), out _, out var length, replaceInvalidSequences: false);
        // With replacement turned off, a lone surrogate ends up here and throws. Skip has not run
        // yet, so nothing of this string counts as written, but what came before it stays in the
        // buffer.
        if (status != OperationStatus.Done)
        {
            MemoryPackSerializationException.ThrowFailedEncoding(status);
        }

        // For "é", one unit and two bytes, this writes -3, then 1, then the two bytes: ten in all.
        // The length is at least 1 here, so the first number is -2 or lower and stays apart from
        // the -1 of null.
        Unsafe.WriteUnaligned(ref at, ~length);
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 4), value.Length);
        _bytes.Skip(length + 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteGuid(Guid value)
    {
        // The sixteen bytes as they lie in memory, which is not the order of the Guid's text form.
        // The write is unaligned because strings before it can leave the end of the buffer at any
        // offset.
        Unsafe.WriteUnaligned(ref _bytes.Room(16), value);
        _bytes.Skip(16);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteDate(DateTime value)
    {
        // The eight bytes of a DateTime hold its Kind along with its ticks, so both are kept.
        Unsafe.WriteUnaligned(ref _bytes.Room(8), value);
        _bytes.Skip(8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteInt(int value)
    {
        Unsafe.WriteUnaligned(ref _bytes.Room(4), value);
        _bytes.Skip(4);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void WriteByte(byte value)
    {
        _bytes.Room(1) = value;
        _bytes.Skip(1);
    }

    /// <summary>
    /// Room asks for the most that a number can take, and Skip then advances by what was used.
    /// </summary>
    private void WriteVarInt(uint value) => _bytes.Skip(Record.WriteVarInt(ref _bytes.Room(5), value));

    private void WriteBySerialiser<T>(List<T>? list)
        where T : IMemoryPackable<T>
    {
        var items = Items(list);
        // The count has gone out through _bytes before this. While the writer is in use, only it
        // may append; Flush then reports its bytes to _bytes. Without that, Length would be too
        // short, and with it the member end taken next.
        var writer = new MemoryPackWriter<PooledBytes>(ref _bytes, _state);
        foreach (var item in items)
        {
            writer.WritePackable(item);
        }

        writer.Flush();
    }

    private void WritePackableBySerialiser<T>(T? value)
        where T : IMemoryPackable<T>
    {
        var writer = new MemoryPackWriter<PooledBytes>(ref _bytes, _state);
        writer.WritePackable(value);
        writer.Flush();
    }

    private void WriteValueBySerialiser<T>(T? value)
    {
        // WriteValue looks up the formatter for T, so T need not implement IMemoryPackable, as it
        // must for the two helpers above.
        var writer = new MemoryPackWriter<PooledBytes>(ref _bytes, _state);
        writer.WriteValue(value);
        writer.Flush();
    }

    /// <summary>A record being written: where it starts, its number, and where each of its members written so far ends.</summary>
    private ref struct Record(int start, int membersStart, uint number, Span<int> memberEnds)
    {
        private readonly Span<int> _memberEnds = memberEnds;
        /// <summary>
        /// The next free slot of _memberEnds, and so the count of members closed so far.
        /// </summary>
        private int _members;

        /// <summary>Whether all there is to it, a null or the number of a record already written, has been written.</summary>
        public readonly bool IsWritten => _memberEnds.IsEmpty;

        public readonly int Start => start;

        public readonly int MembersStart => membersStart;

        public readonly int MemberCount => _memberEnds.Length;

        /// <summary>The count, one length of up to five bytes for each member, and the number.</summary>
        public static int MostHeader(int members) => 1 + (5 * members) + 5;

        /// <summary>
        /// Gives back the bytes used: 100 takes one, 200 a code and two more, 70000 a code and four
        /// more. The write goes through a bare reference without a bounds check, so the caller must
        /// have five bytes free.
        /// </summary>
        public static int WriteVarInt(ref byte at, uint value)
        {
            if (value <= 127)
            {
                at = (byte)value;
                return 1;
            }

            if (value <= ushort.MaxValue)
            {
                at = UInt16Code;
                Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 1), (ushort)value);
                return 3;
            }

            at = UInt32Code;
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 1), value);
            return 5;
        }

        /// <summary>
        /// Ends are counted from the first member, which leaves the room for the header out: a Guid
        /// and then an int give 16 and 20.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void EndMember(PooledBytes bytes) => _memberEnds[_members++] = bytes.Length - membersStart;

        /// <summary>
        /// Turns ends into lengths by taking away the end before: 16, 216 and 217 become 16, 200
        /// and 1. The span must have MostHeader bytes, because the writes after the first are not
        /// checked against its bounds.
        /// </summary>
        public readonly int WriteHeader(Span<byte> header)
        {
            ref var at = ref header[0];
            at = (byte)_memberEnds.Length;
            var length = 1;
            var end = 0;
            foreach (var memberEnd in _memberEnds)
            {
                length += WriteLength(ref Unsafe.Add(ref at, length), memberEnd - end);
                end = memberEnd;
            }

            return length + WriteVarInt(ref Unsafe.Add(ref at, length), number);
        }

        /// <summary>
        /// The signed counterpart of WriteVarInt, whose three-byte form stops at 32767: 40000 takes
        /// five bytes here and three there. A negative value would pass the first test and be cut
        /// to one byte, so the ends must never run backwards.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static int WriteLength(ref byte at, int value)
        {
            if (value <= 127)
            {
                at = (byte)value;
                return 1;
            }

            if (value <= short.MaxValue)
            {
                at = Int16Code;
                Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 1), (short)value);
                return 3;
            }

            at = Int32Code;
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref at, 1), value);
            return 5;
        }
    }
}
