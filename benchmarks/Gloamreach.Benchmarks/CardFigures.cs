/*
 * Times opening the same card twice over in one app, first as the catalogue has it and then as a
 * crew member in play, with Back closing it after each run.
 */
namespace Gloamreach.Benchmarks;

/// <summary>Opens the card with the most rows, its picture's decoding included.</summary>
public sealed class CardFigures : IFigures
{
    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        var cards = app.Manager.Cards;
        // Rows are abilities plus attack and tactical actions, so 4 + 2 + 3 counts as 9; the first
        // card wins a tie.
        var model = Richest(app.Catalogue);
        yield return new Figure("Opening a card, with the paint", app.OnUiThread(() => () => _ = cards.ShowModelAsync(model), app.Back), Budget: 50);

        var member = CrewModel.For(model);
        // Clones, so that the member does not share upgrade objects with the catalogue.
        member.Upgrades = [.. app.Catalogue.Upgrades.Take(3).Select(upgrade => upgrade.Clone())];
        member.Conditions = [.. ConditionHelper.Conditions.Take(3)];
        yield return new Figure(
            "Opening a card in play, with the paint",
            app.OnUiThread(() => () => _ = cards.ShowEncounterAsync(model, member), app.Back),
            Budget: 50);
    }

    /// <summary>The card with the most rows.</summary>
    internal static ModelCard Richest(Catalogue catalogue) =>
        catalogue.Models.MaxBy(card => card.Abilities.Count + card.AttackActions.Count + card.TacticalActions.Count)!;
}
