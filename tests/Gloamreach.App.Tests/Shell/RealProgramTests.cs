/*
 * Runs the built program as a separate process and judges it by its windows, its files, its
 * standard error and its exit code. The tests of normal use go through RealApp, which clicks,
 * types and restarts, and they compare what was saved. The tests of a start that is refused go
 * through Refused, which sets the display and the data folder: RunAsync reads all that is said
 * without a display, and RefuseInWindowAsync also answers the window. For the tests of ending,
 * EndingWhileItReadsAsync holds the start at a named pipe, so that a signal arrives at a known
 * moment.
 */
using System.Diagnostics;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Encounters;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests.Shell;

/// <summary>The program as a process: the one in the folder PUBLISHED_APP, or else the one built with these tests.</summary>
public class RealProgramTests
{
    private const string CrewName = "Night Assize";
    private const string Leader = "Justiciar Maud Ketterley";

    /// <summary>
    /// The export expected of the crew that BuildCrewAsync puts together: pool, leader, upgrade and
    /// recruit have to match the steps there, and the spaces before the line ends count too.
    /// </summary>
    private const string CrewText =
        $"Declared Faction: Vellard \nCrew Name: {CrewName} 35ss \n"
        + $"Leader: {Leader} - Cache:(3)\n   Street Atlas 1ss \nVellard Guard 5ss \n";

    private static readonly string Program =
        Path.Combine(Environment.GetEnvironmentVariable("PUBLISHED_APP") ?? AppContext.BaseDirectory, "Gloamreach.App");

    /// <summary>
    /// xunit makes a new instance for each test, so the skip is decided before the body of any of
    /// them runs.
    /// </summary>
    public RealProgramTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "These need an X server.");

    [AvaloniaFact]
    public async Task A_new_players_crew_and_scored_game_are_there_after_the_process_is_killed()
    {
        using var app = await RealApp.StartAsync([Program], new AppSetup { IsFirstRun = true });
        // On a first run the help opens by itself after eight seconds, and it has to be closed
        // before the menu can be used.
        await app.WaitAsync(seconds: 8);
        Assert.IsType<ReferenceScreen>(app.Twin.Top);
        await CloseHelpAsync(app);
        await BuildCrewAsync(app);
        Assert.Equal(CrewText, await CopyCrewAsync(app));
        await app.BackAsync();
        await PlayAsync(app);
        // The save need not be done when the click returns. Restarting before the file holds the
        // game would test a lost race and not the saved data.
        await app.Display.UntilAsync(() => app.Saved.Encounters is [{ EncounterName: "Friday" }]);

        await app.RestartAsync();

        var game = Assert.Single(app.Saved.Encounters);
        // Two points, since PlayAsync raises the score twice.
        Assert.Equal((CrewName, 2), (game.Player1Crew?.Name, game.Strategy?.Player1VictoryPoints));
        await app.ClickAsync("CREWS");
        await app.SwipeRightAsync(CrewName);
        Assert.Equal(CrewText, await CopyCrewAsync(app));
        await app.BackAsync();

        // A point on top of the two shows that the reopened game is the saved one.
        await app.ClickAsync("ENCOUNTERS");
        await app.SwipeRightAsync("Friday");
        // One raise on the saved two gives the three awaited below; a game reopened without its
        // score would reach one.
        await app.ClickEachAsync($"{game.Strategy!.StrategyName}, Player 1", "Raise", "Back", "Save");
        await app.Display.UntilAsync(() => app.Saved.Encounters is [{ Strategy.Player1VictoryPoints: 3 }]);
        Assert.False(File.Exists(app.Files.PathOf(FileIOWrapper.ERRORLOG_FILENAME)));
    }

    [AvaloniaFact]
    public async Task A_change_followed_at_once_by_SIGTERM_is_there_after_the_restart()
    {
        using var app = await RealApp.StartAsync([Program], new AppSetup());
        // The click on "Sorted by name" moves the order on to soulstones, which is the change that
        // has to survive.
        await app.ClickEachAsync("COLLECTION", "Sorted by name");

        // How logging out ends a program; the save of the sort is left to another thread.
        using (var terminate = Process.Start("kill", ["-TERM", $"{app.Process.Id}"]))
        {
            await app.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }

        await app.RestartAsync();
        // Checked twice: in the saved data, and by the button, which can be found under this label
        // only if the restarted program has read the setting.
        Assert.Equal("Soulstone", app.Saved.ModelSortBy);
        await app.ClickEachAsync("COLLECTION", "Sorted by soulstones");
        Assert.False(File.Exists(app.Files.PathOf(FileIOWrapper.ERRORLOG_FILENAME)));
    }

    [AvaloniaFact]
    public async Task Enter_held_on_a_crews_Delete_button_asks_once_and_only_a_second_press_deletes()
    {
        var oneCrew = new AppSetup
        {
            UserData = (data, _) => data.Crews = [new Crew { Name = CrewName, Faction = Faction.Vellard, SoulstonePool = 35 }],
        };
        using var app = await RealApp.StartAsync([Program], oneCrew);
        await app.ClickAsync("CREWS");
        var plate = app.Twin.Find(CrewName).FindAncestorOfType<SwipePlate>();
        // Tabs until the crew's own plate has the focus, however many controls come before it. The
        // limit turns a focus that goes round without reaching the plate into a failure instead of
        // an endless loop.
        for (var tabs = 0; app.Twin.Focused != plate; tabs++)
        {
            Assert.True(tabs < 50, "Tab never reaches the plate.");
            await app.PressAsync(PhysicalKey.Tab);
        }

        // Enter on the plate brings out its buttons, and the next Tab has to land on Delete for
        // the rest to mean anything.
        await app.EnterAsync();
        await app.PressAsync(PhysicalKey.Tab);
        Assert.Equal("Delete", Assert.IsType<IconButton>(app.Twin.Focused, exactMatch: false).Label);

        // Held this long, the key repeats. The first press opens the question, and a repeat taken
        // as its answer would delete the crew, so the crew must still be saved and the question
        // still open.
        await app.HoldAsync(PhysicalKey.Enter, seconds: 1.2);
        app.Display.Screenshot("held-enter-on-delete");
        Assert.Equal(CrewName, Assert.Single(app.Saved.Crews).Name);
        Assert.IsType<ChoiceDialog>(app.Twin.Top);

        // A fresh press, after the held key was let go, is what confirms.
        await app.EnterAsync();
        await app.Display.UntilAsync(() => app.Saved.Crews.Count == 0);
    }

    [AvaloniaFact]
    public async Task A_second_process_on_the_same_data_folder_says_so_in_a_window_and_leaves_the_first_running()
    {
        using var first = await RealApp.StartAsync([Program], new AppSetup());

        var refusal = await RefuseInWindowAsync(first.Display, first.DataFolder);

        Assert.Equal((1, $"Gloamreach Companion is already running on the data folder {first.DataFolder}."), refusal);
        // A click that still works shows that the first process kept both its window and its
        // folder.
        await first.ClickAsync("CREWS");
    }

    /// <summary>
    /// In both texts {0} becomes the data folder. The first is the program's own wording after its
    /// name, the second the system's message that closes the sentence.
    /// </summary>
    [Theory]
    [InlineData("a file", "cannot keep its data in {0}: that is a file, not a folder.", "The file '{0}' already exists.")]
    [InlineData("a folder whose lock cannot be opened", "may not write in its data folder {0}.", "Access to the path '{0}/.lock' is denied.")]
    public async Task A_data_folder_that_cannot_be_used_is_named_in_a_window_with_what_to_do(string kind, string ours, string system)
    {
        using var folder = new TempFolder();
        using var display = await VirtualDisplay.StartAsync();
        var dataFolder = folder["data"];
        if (kind == "a file")
        {
            await File.WriteAllTextAsync(dataFolder, "");
        }
        else
        {
            // Even for root, a lock that is a folder cannot be opened as a file.
            Directory.CreateDirectory(Path.Combine(dataFolder, ".lock"));
        }

        var (exitCode, said) = await RefuseInWindowAsync(display, dataFolder);

        Assert.Equal(1, exitCode);
        // The refusal is checked in three pieces, start, advice and end, so the rest of the advice
        // may be reworded without breaking this test.
        Assert.StartsWith($"Gloamreach Companion {string.Format(null, ours, dataFolder)} ", said);
        Assert.Contains("another folder with the DataFolder setting", said);
        Assert.EndsWith(string.Format(null, system, dataFolder), said);
    }

    /// <summary>
    /// The path that is denied depends on what the folder holds: .lock in an empty one, .lock.tmp
    /// in one that an earlier start has filled.
    /// </summary>
    [Theory]
    [InlineData(false, ".lock")]
    [InlineData(true, ".lock.tmp")]
    public async Task A_data_folder_that_may_be_read_but_not_written_is_refused_in_a_window_and_keeps_every_file(
        bool holdsData, string denied)
    {
        Assert.SkipUnless(Unprivileged.IsPossible, "An administrator ignores the rights of a folder, and setpriv is missing.");
        using var folder = new TempFolder();
        using var display = await VirtualDisplay.StartAsync();
        var dataFolder = folder["data"];
        Directory.CreateDirectory(dataFolder);
        // This run ends with 1 for want of a display, yet it fills the folder first, which is all
        // that is needed of it here.
        if (holdsData)
        {
            // What a start leaves: the lock, the user data and the catalogue written back.
            Assert.Equal(1, (await RunAsync(display: null, dataFolder)).ExitCode);
        }

        using var readOnly = Unprivileged.MayReadButNotWrite(folder.Path, dataFolder);
        // Taken after the rights were changed, so that the comparison at the end shows what the
        // refused start did and not what the preparation did.
        var before = Unprivileged.Describe(dataFolder);

        var (exitCode, said) = await RefuseInWindowAsync(display, dataFolder, Unprivileged.Start);

        Assert.Equal(1, exitCode);
        Assert.StartsWith($"Gloamreach Companion may not write in its data folder {dataFolder}. Give yourself the right to write there", said);
        Assert.EndsWith($"Access to the path '{dataFolder}/{denied}' is denied.", said);
        Assert.Equal(before, Unprivileged.Describe(dataFolder));
        // Guards the preparation: had the earlier run left no user data, the case with data would
        // pass without testing it.
        Assert.Equal(holdsData, before.Contains(FileIOWrapper.USERDATA_FILENAME, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_a_display_it_says_so_in_one_sentence()
    {
        using var folder = new TempFolder();

        var (exitCode, said) = await RunAsync(display: null, folder.Path);

        Assert.Equal(1, exitCode);
        Assert.Equal(
            "Gloamreach Companion needs a graphical display, and none could be opened; check the DISPLAY variable.\n", said);
    }

    [Fact]
    public async Task Without_a_display_it_ends_only_once_the_start_has_written_the_user_data_back()
    {
        using var folder = new TempFolder();
        var files = new FileIOWrapper(folder.Path, TimeProvider.System);
        files.SaveUserDataToLocalStore(new UserData { Crews = [new Crew { Name = "Kept", Faction = Faction.Vellard }, new Crew()] });

        Assert.Equal(1, (await RunAsync(display: null, folder.Path)).ExitCode);

        // The start drops a crew without a faction, so only its write-back leaves one crew.
        Assert.Equal("Kept", Assert.Single(files.LoadUserDataFromLocalStore()!.Crews).Name);
        // A .tmp file left behind would mean that the process ended between writing a file and
        // moving it into place.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public async Task A_SIGTERM_while_the_end_is_writing_waits_for_the_write()
    {
        // Without a display the program ends at once, and its end waits for the start to write the user data back. Both
        // files are pipes: the test says when the start may read the data, and the write stops once its pipe is full.
        using var folder = new TempFolder();
        var files = new FileIOWrapper(folder.Path, TimeProvider.System);
        // 300 names of 4096 characters make over 1.2 million characters, far more than a pipe
        // holds by default on Linux, so the program's write blocks until the reader drains it.
        var kept = Enumerable.Range(0, 300).Select(_ => new Crew { Name = new string('x', 4096), Faction = Faction.Vellard });
        var (written, received) = (files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp"), folder["received"]);
        var (program, feed) = await EndingWhileItReadsAsync(folder.Path);

        // The start has already cleared away what a killed save leaves, such as this pipe.
        await MakePipeAsync(written);
        // $0 is the pipe and $1 the file for what comes through. Opening the pipe to read waits
        // until the program opens it to write; "open" then reports that moment, and read holds the
        // draining back until standard input is closed.
        const string OpenThenWait = "exec 3<\"$0\"; echo open; read _; cat <&3 >\"$1\"";
        using var reader = new ChildProcess(new ProcessStartInfo("bash", ["-c", OpenThenWait, written, received])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        });
        // Closing the feed at the end of this block gives the start its end of file. Until then it
        // goes on reading and writes nothing back.
        await using (feed)
        {
            await feed.WriteAsync(GraphSerializer.Serialize(new UserData { Crews = [.. kept, new Crew()] }));
        }

        using (program)
        {
            // From here the program has its file open for writing and cannot finish, which is the
            // moment the signal has to hit.
            Assert.Equal("open", await reader.Process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)));
            await TerminateAsync(program.Process);
            // Ends the reader's wait. It must come after the signal, or the write could be over
            // before the signal arrives.
            reader.Process.StandardInput.Close();
            await program.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            await reader.Process.WaitForExitAsync();
        }

        // The finished file is moved from the .tmp name to its own, so the pipe's name is gone
        // once the write was completed.
        Assert.False(File.Exists(written), "The program was ended before its write was whole and in place.");
        Assert.False(File.Exists(files.PathOf(FileIOWrapper.ERRORLOG_FILENAME)));
        // Of the 301 crews fed in, the one without a faction is dropped, which shows that this is
        // the start's write-back and that it came through whole.
        Assert.Equal(300, GraphSerializer.Deserialize<UserData>(File.ReadAllBytes(received)).Crews.Count);
    }

    [Fact]
    public async Task A_SIGTERM_while_the_end_waits_for_a_start_with_nothing_to_write_yet_still_ends_it()
    {
        using var folder = new TempFolder();
        var (program, feed) = await EndingWhileItReadsAsync(folder.Path);
        // The feed stays open and empty during the block, so the start is still waiting for data
        // when the signal comes.
        using (program)
        await using (feed)
        {
            await TerminateAsync(program.Process);

            await program.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
            // 15 is the number of SIGTERM, and 128 plus the signal's number, here 143, is the
            // usual exit code of a program ended by it.
            Assert.Equal(128 + 15, program.Process.ExitCode);
        }
    }

    /// <summary>
    /// Starts from the main menu and ends with the crew saved under CrewName. The amounts and names
    /// chosen here are those that CrewText expects.
    /// </summary>
    private static async Task BuildCrewAsync(RealApp app)
    {
        await app.ClickEachAsync("CREWS", "NEW CREW", "The Vellard");
        await app.FillAsync("Soulstone pool", "35");
        await app.ClickAsync("CHOOSE A LEADER");
        await HireAsync(app, "Masters", Leader);
        await CloseHelpAsync(app);
        await app.ClickEachAsync(Leader, "Upgrade");
        await app.SwipeLeftAsync("Street Atlas");
        await app.BackAsync();
        await app.ClickAsync("+ ADD RECRUIT");
        await HireAsync(app, "Minions", "Vellard Guard");
        await app.BackAsync();
        await SaveAsAsync(app, CrewName);
    }

    /// <summary>
    /// Opens the list of one station and takes the model by a swipe. Help may cover the list at
    /// first, and it would receive the swipe.
    /// </summary>
    private static async Task HireAsync(RealApp app, string station, string model)
    {
        await app.ClickAsync(station);
        await CloseHelpAsync(app);
        await app.SwipeLeftAsync(model);
    }

    private static async Task PlayAsync(RealApp app)
    {
        await app.ClickEachAsync("ENCOUNTERS", "NEW ENCOUNTER");
        await CloseHelpAsync(app);
        await app.ClickAsync("MY CREW");
        await app.SwipeLeftAsync(CrewName);
        await app.ClickAsync("START");
        await CloseHelpAsync(app);
        // The label to click contains the strategy's name, so it is read from the open encounter
        // and the test works with whichever strategy that has.
        var strategy = Assert.IsType<EncounterCrewScreen>(app.Twin.Top).Encounter.Strategy!.StrategyName;
        await app.ClickEachAsync($"{strategy}, Player 1", "Raise", "Raise", "Back");
        await SaveAsAsync(app, "Friday");
    }

    private static async Task SaveAsAsync(RealApp app, string name)
    {
        await app.ClickAsync("Save");
        await app.FillAsync("Name", name);
        await app.EnterAsync();
    }

    private static async Task<string> CopyCrewAsync(RealApp app)
    {
        await app.ClickEachAsync("Export", "COPY TEXT");
        return await app.ReadClipboardAsync();
    }

    /// <summary>
    /// Goes back for as long as a help page is on top, and does nothing if there is none, so it can
    /// be called wherever help might have opened.
    /// </summary>
    private static async Task CloseHelpAsync(RealApp app)
    {
        while (app.Twin.Top is ReferenceScreen)
        {
            await app.BackAsync();
        }
    }

    /// <summary>
    /// Reads standard error to its end before waiting for the exit: a program that filled the pipe
    /// with nobody reading would never get to its end.
    /// </summary>
    private static async Task<(int ExitCode, string Said)> RunAsync(string? display, string dataFolder)
    {
        using var program = Refused(display, dataFolder);
        var said = await program.Process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await program.Process.WaitForExitAsync();
        return (program.Process.ExitCode, said);
    }

    /// <summary>Reads the refusal on standard error, then waits for its window and presses Enter in it.</summary>
    private static async Task<(int ExitCode, string Said)> RefuseInWindowAsync(
        VirtualDisplay display, string dataFolder, Func<ProcessStartInfo, ProcessStartInfo>? asWhom = null)
    {
        using var program = Refused(display.Name, dataFolder, asWhom);
        var said = await program.Process.StandardError.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
        // The search waits until a visible window of this process exists. It is raced against the
        // exit, since a program that ends without a window would leave it waiting.
        var window = display.AskAsync("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{program.Process.Id}");
        var shown = await Task.WhenAny(window, program.Process.WaitForExitAsync()) == window;
        Assert.True(shown && !program.Process.HasExited, "The program ended without showing why in a window.");

        // The window's id comes with a line end, which is trimmed off. The focus has to be there
        // first, or Enter would go elsewhere.
        await display.AskAsync("xdotool", "windowfocus", "--sync", (await window).Trim(), "key", "Return");

        await program.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        return (program.Process.ExitCode, said ?? "");
    }

    /// <summary>
    /// Starts the program without a display, on user data that is a pipe, and returns once the program is ending and its
    /// start has begun to read the pipe: what the start then reads, and when, is the caller's to say.
    /// </summary>
    private static async Task<(ChildProcess Program, FileStream Feed)> EndingWhileItReadsAsync(string dataFolder)
    {
        var userData = Path.Combine(dataFolder, FileIOWrapper.USERDATA_FILENAME);
        await MakePipeAsync(userData);
        var program = Refused(display: null, dataFolder);
        try
        {
            // This sentence shows that the program has found no display and is on its way out,
            // while its start is still held by the pipe.
            Assert.StartsWith("Gloamreach Companion needs a graphical display", await program.Process.StandardError.ReadLineAsync());
            // Opening a pipe to write blocks until someone opens it to read, so the open stream
            // proves that the start has begun to read. On a thread of its own it can be given a
            // time limit.
            var feed = Task.Run(() => new FileStream(userData, FileMode.Open, FileAccess.Write));
            return (program, await feed.WaitAsync(TimeSpan.FromMinutes(1)));
        }
        catch
        {
            // On success the caller owns the process and the feed and must dispose both. On
            // failure nobody else holds the process, so it is ended here.
            program.Dispose();
            throw;
        }
    }

    private static async Task MakePipeAsync(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        await mkfifo.WaitForExitAsync();
    }

    /// <summary>How logging out or shutting down ends a program.</summary>
    private static async Task TerminateAsync(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", $"{process.Id}"]);
        // Once kill has exited the signal has been sent, so callers can rely on that order for
        // their next step.
        await kill.WaitForExitAsync();
    }

    /// <summary>
    /// A null display stands for having none. asWhom may turn the start into another one, such as
    /// one under fewer rights; without it the program runs as the user of the tests.
    /// </summary>
    private static ChildProcess Refused(string? display, string dataFolder, Func<ProcessStartInfo, ProcessStartInfo>? asWhom = null)
    {
        var start = new ProcessStartInfo(Program)
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["GLOAMREACH_DataFolder"] = dataFolder },
        };
        return new(asWhom?.Invoke(start) ?? start);
    }
}
