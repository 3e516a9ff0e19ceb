using BenchmarkDotNet.Attributes;
using Gloamreach.Storage;

namespace Gloamreach.Benchmarks;

public class StorageFigures : IFigures
{
    private readonly UserData _data = StressSet.Fill(new UserData());

    [Benchmark]
    public byte[] Serialize() => GraphSerializer.Serialize(_data);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        yield return new Figure("Serialising 200 crews and 100 encounters", await Measure.MeanAsync<StorageFigures>(), Budget: 5);
    }
}
