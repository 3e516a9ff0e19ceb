/*
 * Runs outings until the wanted number of steps is reached, then runs more from chosen entrances
 * until the listed screens have been seen. RunOutingAsync builds a world, an exception watch, an
 * app and a monkey from one seed, enters, steps, goes home and checks that the data survives a
 * restart. The visits dictionary is shared by the outings and decides what is still missed. A
 * failure is wrapped with its seed and the last steps, so that the outing can be run again by
 * itself.
 */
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
public class MonkeyTests
{
    private const int StepsPerOuting = 100;
    /// <summary>
    /// Allowance for the search alone, on top of the length asked for.
    /// </summary>
    private const int SpareSteps = 10_000;

    // No outing starts on one of these: the monkey has to find them, most likely from the entrance named.
    private static readonly Dictionary<Entrance, Type[]> MustBeFound = new()
    {
        [Entrance.FirstRun] = [typeof(ReferenceScreen)],
        [Entrance.CrewList] = [typeof(NewCrewScreen), typeof(CloudCrew), typeof(QrCodeScreen), typeof(QrScanScreen)],
        [Entrance.Editor] = [typeof(ExportWindow), typeof(ChoiceDialog)],
        [Entrance.UpgradePicker] = [typeof(UpgradeCardScreen)],
        [Entrance.NewEncounter] = [typeof(CrewChoiceScreen), typeof(FormatScreen)],
        [Entrance.Formats] = [typeof(UserFormatScreen), typeof(EntryDialog)],
        [Entrance.Score] = [typeof(VictoryPointsWindow)],
        [Entrance.TrackedCrew] = [typeof(SummonScreen), typeof(CacheDialog)],
        [Entrance.CardInPlay] = [typeof(CardDetailWindow), typeof(ConditionListScreen), typeof(AttachableUpgradeListScreen)],
        [Entrance.Login] = [typeof(NewAccount)],
    };

    [AvaloniaFact]
    public async Task Random_use_throws_nothing_never_traps_the_user_and_leaves_data_that_loads()
    {
        var (seed, length) = (Setting("MONKEY_SEED", 1), Setting("MONKEY_STEPS", 2000));

        // The test runner shows the output of failed tests only, so test.sh prints this file.
        var artifacts = Directory.CreateDirectory(Repository.PathOf("artifacts"));
        using var report = File.CreateText(Path.Combine(artifacts.FullName, "monkey.txt"));
        report.WriteLine($"The monkey ran with MONKEY_SEED={seed} MONKEY_STEPS={length}.");
        var visits = new Dictionary<Type, int>();
        var steps = 0;
        while (steps < length)
        {
            // The length is checked between outings only, so a run may pass it by up to 99 steps.
            steps += await RunOutingAsync(seed++, visits);
        }

        // Any change to a screen sends a seed down another path, so what was missed is searched for until it is found.
        for (; Missed().Any() && steps < length + SpareSteps; seed++)
        {
            // Seeds with an unhelpful entrance are passed over at no cost in steps. Entrances
            // repeat every 15 seeds, so a missed type soon gets an outing from its own entrance.
            if (MustBeFound.GetValueOrDefault(MonkeyWorld.EntranceOf(seed), []).Intersect(Missed()).Any())
            {
                steps += await RunOutingAsync(seed, visits);
            }
        }

        var tally = visits.Select(visit => $"{visit.Key.Name} {visit.Value}").Order();
        report.WriteLine($"In {steps} steps it visited: {string.Join(", ", tally)}");
        Assert.Empty(Missed());

        // Worked out from visits at each use, so it shrinks as outings find things.
        IEnumerable<Type> Missed() => MustBeFound.Values.SelectMany(layers => layers).Except(visits.Keys);
    }

    private static async Task<int> RunOutingAsync(int seed, Dictionary<Type, int> visits)
    {
        // Disposal runs in reverse: the app, then the watch, then the world with its server. The
        // watch is there before the app starts, so it sees failures at startup too.
        await using var world = await MonkeyWorld.CreateAsync(seed);
        using var watch = new ExceptionWatch();
        using var app = await AppDriver.StartAsync(world.Setup);
        var navigator = app.Manager.Shell.Navigator;
        // Counts what is on top after each change; what was on top before this line is not
        // counted.
        navigator.Changed += _ => visits[navigator.Top.GetType()] = visits.GetValueOrDefault(navigator.Top.GetType()) + 1;
        // The world has a generator of its own from the same seed, so its draws do not shift the
        // monkey's.
        var monkey = new Monkey(app, world, new Random(seed));
        var steps = 0;
        try
        {
            await world.EnterAsync(app);
            for (; steps < StepsPerOuting && app.Window.IsVisible; steps++)
            {
                await monkey.StepAsync();
                // Checked after each step, so that a failure is reported close to the move that
                // caused it.
                watch.ThrowIfAny();
            }

            await monkey.GoHomeAsync();
            // The disk has to be free again before the restart. HasDiskFailed stays true, as
            // earlier writes may have been lost.
            world.SetDiskFull(app, isFull: false);
            await AssertDataLoadsAsync(app, mayBeUnsaved: world.HasDiskFailed);
            // Abandoned tasks report only when collected, so this must come before the last check.
            ExceptionWatch.CollectAbandonedTasks();
            watch.ThrowIfAny();
            return steps;
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException(
                $"MONKEY_SEED={seed} failed after {steps} steps:\n{monkey.LastSteps}\n", failure);
        }
    }

    private static async Task AssertDataLoadsAsync(AppDriver app, bool mayBeUnsaved)
    {
        // Read before the restart replaces it. After a failed write, memory may be ahead of the
        // store, so the store is what to expect; a store with nothing in it counts as empty data.
        var before = (mayBeUnsaved ? app.Files.LoadUserDataFromLocalStore() : app.Manager.Local.User.UserData) ?? new UserData();
        await app.RestartAsync();
        var data = app.Manager.Local.User.UserData;
        Assert.Null(app.Manager.Local.Console.LastAlert);
        Assert.Equal(before.Crews.Select(crew => crew.Name), data.Crews.Select(crew => crew.Name));
        Assert.Equal(before.Encounters.Select(game => game.EncounterName), data.Encounters.Select(game => game.EncounterName));
        Assert.Equal(before.UserFormats.Select(format => format.Id), data.UserFormats.Select(format => format.Id));
        Assert.Distinct(data.Crews.Select(crew => crew.Id));
        Assert.Distinct(data.Encounters.Select(game => game.Id));
        // Opening both lists shows that the loaded data can also be displayed.
        app.Click("CREWS");
        app.Back();
        app.Click("ENCOUNTERS");
    }

    /// <summary>
    /// An unset or empty variable gives the default; text that is not a whole number throws.
    /// </summary>
    private static int Setting(string name, int otherwise) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text
            ? int.Parse(text, CultureInfo.InvariantCulture)
            : otherwise;
}
