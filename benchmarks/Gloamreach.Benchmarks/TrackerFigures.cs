namespace Gloamreach.Benchmarks;

/// <summary>A game between two crews of twelve: opening it, and what a player does most during it.</summary>
public class TrackerFigures : IFigures
{
    private const double Opening = 50;
    private const double Frame = 16;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        var game = app.Manager.Local.User.UserData.Encounters[0];
        void Open() => app.Manager.Tracker.Open(game);

        yield return new("Opening the tracker, with the paint", app.OnUiThread(() => Open, app.Back), Opening);

        Open();
        app.Settle();
        app.Click($"{game.Strategy!.StrategyName}, Player 1");
        yield return new("Tracker: a point, with the paint", app.OnUiThread(() => app.Pressing("Raise"), () => app.Click("Lower")), Frame);
        app.Back();

        app.Click("Player 1");
        app.Click(app.Catalogue.FindModel(game.Player1Crew!.Leader!.ModelId)!.Name);
        yield return new("Tracker: a wound, with the paint", app.OnUiThread(() => app.Pressing("Lower wounds"), () => app.Click("Raise wounds")), Frame);
        app.Back();

        // It reopens as it was left: here with its longest station open and the screen full of rows.
        app.Click("+ ADD SUMMON");
        app.Click("Minions");
        app.Back();
        yield return new("Opening the summon list, with the paint", app.OnUiThread(() => app.Pressing("+ ADD SUMMON"), app.Back), Opening);
    }
}
