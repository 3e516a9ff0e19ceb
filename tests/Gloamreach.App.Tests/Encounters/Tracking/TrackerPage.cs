/*
 * Builds one fixed two-crew game from the shipped catalogue and drives it on the tracker: opening
 * it, scoring and reading back what a plate or button shows. The models, upgrade and schemes are
 * picked once and shared by the tests, so their names serve both to build the game and to find
 * things on the screen. ResumeAsync starts the app with the game already stored and opens it
 * straight, while Resume goes by way of the encounter list.
 */
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Gloamreach.App.Tests.Encounters;

/// <summary>A stored game between two crews of the shipped catalogue, and what a player does to it on the tracker.</summary>
internal static class TrackerPage
{
    public const string GameName = "Tuesday Night";

    private static readonly Catalogue Shipped = AppSetup.ShippedCatalogue;

    public static ModelCard Leader { get; } = Model(Faction.Vellard, Station.Master);

    public static ModelCard Minion { get; } = Model(Faction.Vellard, Station.Minion);

    public static ModelCard Rival { get; } = Model(Faction.Bogwhits, Station.Master);

    public static Upgrade Hired { get; } = Shipped.Upgrades.First(upgrade => upgrade.Factions is [Faction.Vellard]);

    public static string StrategyName => Shipped.Formats[0].Strategies[0].StrategyName;

    public static IReadOnlyList<Scheme> Schemes { get; } = [.. Shipped.Formats[0].Schemes.ToSortOrder().Take(5)];

    /// <summary>
    /// SequenceEqual takes only models of this one faction, so a model shared between factions is
    /// passed over. First throws if none fits.
    /// </summary>
    public static ModelCard Model(Faction faction, Station station) =>
        Shipped.Models.First(model => model.Station == station && !model.IsTotem && model.Factions.SequenceEqual([faction]));

    /// <summary>
    /// Deployment, strategy and schemes are cloned because play changes them, and the catalogue is
    /// shared by the tests. The schemes are stored in reverse, so a screen that lists them in order
    /// must have sorted them itself.
    /// </summary>
    public static Encounter NewGame(string name = GameName) => new()
    {
        Id = Make.IdOf("game"),
        EncounterName = name,
        SoulstonePool = 50,
        FormatId = Shipped.Formats[0].Id,
        Deployment = Shipped.Formats[0].Deployments[0].Clone().With(deployment => deployment.SelectedCardValue = "9"),
        Strategy = Shipped.Formats[0].Strategies[0].Clone().With(strategy => strategy.SelectedCardValue = nameof(Suit.Lunets)),
        Schemes = [.. Schemes.Reverse().Select(scheme => scheme.Clone().With(copy => copy.SelectedCardValue = copy.Value))],
        Player1Crew = Make.Crew(Leader, Minion, Model(Faction.Vellard, Station.Enforcer), Model(Faction.Ravelings, Station.Henchman))
            .With(crew => (crew.Name, crew.AvailableCache, crew.Leader) = ("Night Assize", 4, Make.Member(Leader, Hired))),
        Player2Crew = Make.Crew(Rival, Model(Faction.Bogwhits, Station.Minion))
            .With(crew => (crew.Name, crew.AvailableCache) = ("The Mudlark Union", 1)),
    };

    public static async Task<AppDriver> ResumeAsync(Encounter? game = null, Action<UserData>? prepare = null)
    {
        var app = await AppDriver.StartAsync(new()
        {
            UserData = (data, _) =>
            {
                // The game goes in before prepare runs, so encounters that prepare adds come after
                // it and index 0 below is still the game.
                data.Encounters.Add(game ?? NewGame());
                prepare?.Invoke(data);
            },
        });
        app.Manager.Tracker.Open(app.Manager.Local.User.UserData.Encounters[0]);
        app.Settle();
        return app;
    }

    /// <summary>From the start screen, by way of the encounter list.</summary>
    public static void Resume(this AppDriver app, string name = GameName)
    {
        app.Click("ENCOUNTERS");
        app.SwipeRight(name);
    }

    /// <summary>
    /// Points are added to what the box already holds, one Raise for each.
    /// </summary>
    public static void Score(this AppDriver app, string option, int player, int points)
    {
        app.Click($"{option}, Player {player}");
        for (var point = 0; point < points; point++)
        {
            app.Click("Raise");
        }

        app.Back();
    }

    /// <summary>The texts of the nearest <typeparamref name="T"/> around that label, such as a plate's.</summary>
    public static string Read<T>(this AppDriver app, string label)
        where T : Control => string.Join(" | ", app.Find(label).FindAncestorOfType<T>(includeSelf: true)!
            .GetVisualDescendants()
            .OfType<TextBlock>()
            .Where(text => text.IsEffectivelyVisible)
            .Select(text => text.Text));
}
