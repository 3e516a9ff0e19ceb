/*
 * Tests which exceptions GraphSerializer.Deserialize turns into a SerializationException and which
 * it lets through. A formatter that throws a chosen exception takes the place of the one for lists
 * of strings, and the type that comes out is compared. MemoryPack's registrations are shared by
 * the whole process, so the swap must be undone after each case.
 */
using System.Runtime.Serialization;
using MemoryPack;
using MemoryPack.Formatters;

namespace Gloamreach.Storage.Tests;

/// <summary>Runs alone, since it swaps the decoder of a root that other tests read.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class SwappedDecoders;

[Collection(typeof(SwappedDecoders))]
public sealed class DecoderFailureTests
{
#pragma warning disable CA2201 // The runtime's own failures are the ones that must pass through as they are.
    public static TheoryData<Exception, Type> Failures => new()
    {
        { new ArgumentOutOfRangeException("count"), typeof(SerializationException) },
        { new MemoryPackSerializationException("Unknown tag."), typeof(SerializationException) },
        { new OutOfMemoryException(), typeof(OutOfMemoryException) },
        { new InsufficientExecutionStackException(), typeof(InsufficientExecutionStackException) },
    };
#pragma warning restore CA2201

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_a_failure_of_decoding_is_taken_for_damage(Exception failure, Type reported)
    {
        // The bytes are made before the swap, since the failing formatter throws on writing too.
        var bytes = GraphSerializer.Serialize<List<string>>(["Map"]);
        MemoryPackFormatterProvider.Register(new Failing(failure));
        try
        {
            Assert.IsType(reported, Record.Exception(() => GraphSerializer.Deserialize<List<string>>(bytes)));
        }
        finally
        {
            // Puts a working formatter back even when the assertion fails; otherwise later reads
            // of a list of strings would throw this case's exception.
            MemoryPackFormatterProvider.Register(new ListFormatter<string>());
        }
    }

    private sealed class Failing(Exception failure) : MemoryPackFormatter<List<string>>
    {
        public override void Serialize<TBufferWriter>(ref MemoryPackWriter<TBufferWriter> writer, scoped ref List<string>? value) =>
            throw failure;

        public override void Deserialize(ref MemoryPackReader reader, scoped ref List<string>? value) => throw failure;
    }
}
