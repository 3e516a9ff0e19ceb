using Avalonia.Headless;
using Gloamreach.App;
using Gloamreach.Benchmarks;

// The figures run with the C library's settings of the program itself.
NativeHeap.KeepLargeBlocksApart();

var groups = typeof(IFigures).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFigures)))
    .Where(type => args.Length == 0 || args.Any(name => type.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (IFigures)Activator.CreateInstance(type)!);

// The measured windows copy their frames to a real X window, as the desktop window does.
using var screen = await XScreen.StartAsync();
MeasuredApp.Screen = screen;
var session = HeadlessUnitTestSession.StartNew(typeof(MeasuredApp), AvaloniaTestIsolationLevel.PerAssembly);
var missed = await session.Dispatch(
    async () =>
    {
        var count = 0;
        foreach (var group in groups)
        {
            await foreach (var figure in group.MeasureAsync())
            {
                Console.WriteLine(figure);
                count += figure.IsMet ? 0 : 1;
            }
        }

        return count;
    },
    CancellationToken.None);

Console.WriteLine(missed == 0 ? "Every budget is met." : $"{missed} over budget.");
return missed == 0 ? 0 : 1;
