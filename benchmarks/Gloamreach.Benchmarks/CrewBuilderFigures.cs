/*
 * Measures the crew builder in two ways: BenchmarkDotNet times the bare validation rules, then a
 * headless app times opening a crew and hiring into it. The validation ends before the app starts.
 * OpeningCrew and Hiring do the searching and clicking untimed and hand back only the command to
 * run.
 */
using Avalonia.VisualTree;
using BenchmarkDotNet.Attributes;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.Benchmarks;

/// <summary>
/// Must stay public and unsealed, as BenchmarkDotNet derives its own class from it.
/// </summary>
public class CrewBuilderFigures : IFigures
{
    private readonly HiringProcessManager _rules = new(StressSet.Catalogue);
    private readonly Crew _crew = StressSet.Fill(new UserData()).Crews[0];

    [Benchmark]
    public int Validate()
    {
        var leader = _crew.Leader!;
        _rules.ValidateCrew(_crew, isLeaderValidation: false);
        _rules.CheckUpgradeModelViolations(_crew, leader, StressSet.Catalogue.FindModel(leader.ModelId)!, isCrewLeader: true, null);
        return _rules.InvalidUpgradeIds.Count;
    }

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        // The mean comes back in milliseconds: 400,000 ns gives 0.4, within the budget.
        var validation = await Measure.MeanAsync<CrewBuilderFigures>();
        yield return new("Validating a crew of 12 and one member's upgrades", validation, Budget: 0.5);

        using var app = await AppDriver.StartAsync(StressSet.Setup);
        yield return new("Opening a crew of 12, with the paint", app.OnUiThread(() => OpeningCrew(app), undo: app.Back), Budget: 50);
        var hiring = app.OnUiThread(() => Hiring(app), undo: () => Leave(app));
        yield return new("Hiring a model, with validation, re-marking and the paint", hiring, Budget: 16);
    }

    /// <summary>
    /// Call it from the start screen, where CREWS can be clicked; one Back from the opened crew
    /// returns there.
    /// </summary>
    internal static Action OpeningCrew(AppDriver app)
    {
        app.Click("CREWS");
        var open = app.Find("Crew 1").FindAncestorOfType<SwipePlate>()!.SwipeRightCommand!;
        return () => open.Execute(null);
    }

    private static Action Hiring(AppDriver app)
    {
        app.Run(OpeningCrew(app));
        app.Click("+ ADD RECRUIT");
        app.Click("Minions");
        var hire = app.Window.TopView!.FindDescendantOfType<SwipePlate>()!.DoubleTapCommand!;
        return () => hire.Execute(null);
    }

    /// <summary>
    /// Undoes a hire: discarding it lets the next run start from the same crew.
    /// </summary>
    private static void Leave(AppDriver app)
    {
        app.Back();
        app.Back();

        // There is something to discard only if the model was really hired.
        app.Click("Discard");
    }
}
