using BenchmarkDotNet.Attributes;
using Gloamreach.Storage;

namespace Gloamreach.Benchmarks;

public class StorageFigures : IFigures
{
    private readonly UserData _data = StressSet.Fill(new UserData());

    /// <summary>What a save of the user's data does before it writes the file.</summary>
    [Benchmark]
    public int Serialize()
    {
        using var bytes = GraphSerializer.SerializePooled(_data);
        return bytes.Span.Length;
    }

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        yield return new Figure("Serialising 200 crews and 100 encounters", await Measure.MeanAsync<StorageFigures>(iterations: 15), Budget: 5);
    }
}
