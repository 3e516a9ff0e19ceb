using System.Globalization;
using Gloamreach.App.Accounts;
using Gloamreach.App.Cards;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Encounters;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Tests;

/// <summary>
/// Random use of the whole app, in outings that each have a new app and a seed of their own. MONKEY_SEED is the first
/// outing's seed and MONKEY_STEPS the length of the run: <c>MONKEY_SEED=7 MONKEY_STEPS=50000 ./test.sh --filter Monkey</c>.
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    private const int StepsPerOuting = 150;
    private const int SpareSteps = 12_000;

    // No outing starts on one of these: the monkey has to find them.
    private static readonly Type[] MustBeFound =
    [
        typeof(UpgradePickerScreen), typeof(UpgradeCardScreen), typeof(ExportWindow), typeof(NewCrewScreen), typeof(CrewChoiceScreen),
        typeof(CardDetailWindow), typeof(ConditionListScreen), typeof(AttachableUpgradeListScreen), typeof(ReferenceScreen),
        typeof(FormatScreen), typeof(UserFormatScreen), typeof(VictoryPointsWindow), typeof(SummonScreen), typeof(CacheDialog),
        typeof(ClockMinutesDialog), typeof(QrCodeScreen), typeof(QrScanScreen), typeof(NewAccount), typeof(CloudCrew),
        typeof(ChoiceDialog), typeof(NameDialog),
    ];

    [AvaloniaFact]
    public async Task Random_use_throws_nothing_never_traps_the_user_and_leaves_data_that_loads()
    {
        var (firstSeed, length) = (Setting("MONKEY_SEED", 1), Setting("MONKEY_STEPS", 3000));
        output.WriteLine($"MONKEY_SEED={firstSeed} MONKEY_STEPS={length}");
        var visits = new Dictionary<Type, int>();
        var steps = 0;

        // Requests are answered in real time, so a seed's path can vary; the run goes on until it has been everywhere.
        for (var seed = firstSeed; steps < length || (Missed().Any() && steps < length + SpareSteps); seed++)
        {
            steps += await RunOutingAsync(seed, visits);
        }

        output.WriteLine($"{steps} steps: {string.Join(", ", visits.Select(visit => $"{visit.Key.Name} {visit.Value}").Order())}");
        Assert.Empty(Missed());

        IEnumerable<Type> Missed() => MustBeFound.Except(visits.Keys);
    }

    private static async Task<int> RunOutingAsync(int seed, Dictionary<Type, int> visits)
    {
        await using var world = await MonkeyWorld.CreateAsync(seed);
        using var watch = new ExceptionWatch();
        using var app = await AppDriver.StartAsync(world.Setup);
        var navigator = app.Manager.Shell.Navigator;
        navigator.Changed += _ => visits[navigator.Top.GetType()] = visits.GetValueOrDefault(navigator.Top.GetType()) + 1;
        var monkey = new Monkey(app, world, new Random(seed));
        var steps = 0;
        try
        {
            await world.EnterAsync(app);
            for (; steps < StepsPerOuting && app.Window.IsVisible; steps++)
            {
                await monkey.StepAsync();
                watch.ThrowIfAny();
            }

            await monkey.GoHomeAsync();
            await AssertDataLoadsAsync(app);
            ExceptionWatch.CollectAbandonedTasks();
            watch.ThrowIfAny();
            return steps;
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"MONKEY_SEED={seed} failed at step {steps}, after:\n{monkey.LastSteps}\n", failure);
        }
    }

    private static async Task AssertDataLoadsAsync(AppDriver app)
    {
        var before = app.Manager.Local.User.UserData;
        await app.RestartAsync();
        var data = app.Manager.Local.User.UserData;
        Assert.Null(app.Manager.Local.Console.LastAlert);
        Assert.Equal(before.Crews.Select(crew => crew.Name), data.Crews.Select(crew => crew.Name));
        Assert.Equal(before.Encounters.Select(game => game.EncounterName), data.Encounters.Select(game => game.EncounterName));
        Assert.Equal(before.UserFormats.Select(format => format.Id), data.UserFormats.Select(format => format.Id));
        Assert.Distinct(data.Crews.Select(crew => crew.Id));
        Assert.Distinct(data.Encounters.Select(game => game.Id));
        app.Click("CREWS");
        app.Back();
        app.Click("ENCOUNTERS");
    }

    private static int Setting(string name, int otherwise) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : otherwise;
}
