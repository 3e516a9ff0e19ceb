/*
 * Checks how changes to the user data reach its file: by a save at once, by a save left to a
 * writer, by the write-back after a load, and not at all when the file must be spared. A test
 * changes the data through the app's user store and then reads the file afresh. Where the order of
 * writes matters, HeldWrites is handed in as the writer, so that queued writes wait for
 * RunNewestFirst, and HeldPosts does the same for what is posted to a UI thread. A save at once
 * returns its outcome, while a save left to the writer gives a task that ends with it.
 */
using System.Diagnostics;

namespace Gloamreach.Storage.Tests;

public sealed class UserDataStoreTests : IDisposable
{
    private readonly Device _device = new();

    /// <summary>
    /// Reads the file on every use, so each assertion sees the disk as it is at that moment and not
    /// the app's memory.
    /// </summary>
    private UserData OnDisk => _device.Files.LoadUserDataFromLocalStore()!;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_saved_crew_keeps_its_place_and_is_on_disk_before_the_list_hears_of_it()
    {
        using var app = _device.Start();
        var first = Make.Crew(leader: null);
        app.User.SaveCrewToLocal(first);
        app.User.SaveCrewToLocal(Make.Crew(leader: null));
        var heard = new List<string>();
        // Subscribed after the first two saves, so they are not recorded. The handler reads the
        // file while the event is being raised, which proves that the write came first.
        app.User.CrewListChanged += () => heard.Add(string.Join(", ", OnDisk.Crews.Select(crew => crew.Name)));

        app.User.SaveCrewToLocal(first.Clone().With(crew => crew.Name = "Renamed"));
        // The instance passed here still has the old name, yet the renamed crew is the one that
        // goes. The list of what was heard shows that a removal doesn't raise the event.
        app.User.RemoveCrew(first);

        Assert.Equal(["Renamed, Test Crew"], heard);
        Assert.Equal("Test Crew", Assert.Single(OnDisk.Crews).Name);
    }

    [Fact]
    public void An_encounter_is_removed_by_identity_and_a_collection_mark_by_its_card()
    {
        using var app = _device.Start();
        var (encounter, card) = (new Encounter { Id = Guid.NewGuid() }, Guid.NewGuid());
        app.User.SaveEncounter(encounter);
        app.User.AddCollectableUpgrade(new() { UpgradeId = card });
        // The second mark for the same card replaces the first, so one is left and it is owned.
        app.User.AddCollectableUpgrade(new() { UpgradeId = card, Owned = true });

        // Another object with the same Id removes nothing; the very instance that was saved has to
        // be passed.
        app.User.RemoveEncounter(new Encounter { Id = encounter.Id });
        Assert.Single(OnDisk.Encounters);
        Assert.True(Assert.Single(OnDisk.Collection.UpgradesCollected).Owned);

        app.User.RemoveEncounter(encounter);
        app.User.RemoveCollectableUpgrade(new() { UpgradeId = card });
        Assert.Empty(OnDisk.Encounters);
        Assert.Empty(OnDisk.Collection.UpgradesCollected);
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_change_goes_out_with_the_next()
    {
        using var app = _device.Start();
        var blocked = _device.Block(FileIOWrapper.USERDATA_FILENAME);

        Assert.False(app.User.SaveCrewToLocal(Make.Crew(leader: null)));
        Assert.StartsWith("Your changes were not saved", app.Console.LastAlert);
        // The file keeps its old content, while the crew stays in memory for the next save to
        // write.
        Assert.Empty(OnDisk.Crews);

        blocked.Dispose();
        Assert.True(app.User.SaveUserDataToLocalStorage());
        Assert.Single(OnDisk.Crews);
    }

    [Fact]
    public async Task Saves_left_to_another_thread_land_newest_last_and_a_save_at_once_comes_after_them()
    {
        var held = new HeldWrites();
        using var app = _device.Start(writer: held);

        var first = SortSoon(app, "First");
        var second = SortSoon(app, "Second");
        Assert.Equal("", OnDisk.ModelSortBy);
        // The write queued for "Second" runs before the one for "First". The older one must not
        // put its data over the newer, and both tasks must still end as saved.
        held.RunNewestFirst();
        Assert.Equal("Second", OnDisk.ModelSortBy);
        Assert.All(await Task.WhenAll(first, second), Assert.True);

        var third = SortSoon(app, "Third");
        app.User.UserData.ModelSortBy = "Fourth";
        // This settles the waiting save too, so its task ends before the held write has run.
        Assert.True(app.User.SaveUserDataToLocalStorage());
        Assert.True(await third);
        // The held write runs late and finds its data outdated; "Third" must not come back over
        // "Fourth".
        held.RunNewestFirst();
        Assert.Equal("Fourth", OnDisk.ModelSortBy);
    }

    [Fact]
    public async Task A_save_left_to_another_thread_that_fails_is_reported_once_it_has_failed()
    {
        var held = new HeldWrites();
        using var app = _device.Start(writer: held);
        var blocked = _device.Block(FileIOWrapper.USERDATA_FILENAME);

        var saving = SortSoon(app, "Soulstone");
        // No write has been tried yet, so there is nothing to report.
        Assert.Null(app.Console.LastAlert);
        held.RunNewestFirst();

        Assert.False(await saving);
        Assert.StartsWith("Your changes were not saved", app.Console.LastAlert);
        Assert.Contains(FileIOWrapper.USERDATA_FILENAME, _device.ErrorLog);
        blocked.Dispose();
        // The failed change is still in memory, so an ordinary save writes it once the file is
        // free.
        Assert.True(app.User.SaveUserDataToLocalStorage());
        Assert.Equal("Soulstone", OnDisk.ModelSortBy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_left_to_another_thread_takes_the_outcome_of_a_save_at_once_after_it_and_alone_is_reported(bool fromUi)
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        var held = new HeldWrites();
        using var app = _device.Start(writer: held);
        var ui = new HeldPosts();

        // From a UI thread, the write fails while that thread is still busy, and it saves at once before it hears; from
        // another thread, the save at once finds the bytes still waiting and writes them itself.
        Task<bool> saving;
        // A using statement accepts null and then disposes nothing, so in the other case the
        // thread keeps its context.
        using (fromUi ? ui.Install() : null)
        {
            FillNextWrite();
            saving = SortSoon(app, "Soulstone");
            if (fromUi)
            {
                held.RunNewestFirst();
            }

            // Without a UI context the held write has not run, so the full device is first met
            // inside this call. It must still return true, because the newer data is written after
            // that failure.
            Assert.True(app.User.SaveUserDataToLocalStorage());
            // Runs the posts that the save's task waits for. Without a UI context nothing was
            // queued, and this just waits for the task.
            ui.RunUntil(saving);
        }

        // The earlier save counts as saved because the later one wrote the whole user data, its
        // change included, and so no alert is due.
        Assert.True(await saving);
        Assert.Null(app.Console.LastAlert);

        // With nothing saved after it, the thread that saved hears of the failure once it is free.
        using (fromUi ? ui.Install() : null)
        {
            FillNextWrite();
            saving = SortSoon(app, "Alphabetical");
            held.RunNewestFirst();
            ui.RunUntil(saving);
        }

        Assert.False(await saving);
        Assert.StartsWith("Your changes were not saved: ", app.Console.LastAlert);
        // The file still holds the sort order from the first half, as nothing was saved after the
        // second failure.
        Assert.Equal("Soulstone", OnDisk.ModelSortBy);
    }

    [Fact]
    public async Task A_save_left_to_the_writer_is_reported_lost_when_the_save_at_once_that_follows_fails_too()
    {
        // Uses the app's own writer, so the two saves race. Fifty rounds give either of them the
        // chance to reach the blocked file first, and the outcome must be the same.
        using var app = _device.Start();
        var blocked = _device.Block(FileIOWrapper.USERDATA_FILENAME);

        for (var round = 0; round < 50; round++)
        {
            var saving = SortSoon(app, $"Round {round}");
            Assert.False(app.User.SaveUserDataToLocalStorage());
            // The limit turns a task that never ends into a failed test instead of a run that
            // hangs.
            Assert.False(await saving.WaitAsync(TimeSpan.FromMinutes(1)));
        }

        Assert.Equal("", OnDisk.ModelSortBy);
        blocked.Dispose();
        Assert.True(app.User.SaveUserDataToLocalStorage());
        Assert.Equal("Round 49", OnDisk.ModelSortBy);
    }

    [Fact]
    public async Task A_save_that_fails_while_a_newer_one_waits_takes_the_newer_ones_outcome()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It stalls the write in a named pipe.");
        var held = new HeldWrites();
        using var app = _device.Start(writer: held);
        var pipe = _device.Files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp");
        // The pipe must exist before the save starts, or the save would make an ordinary file
        // under that name and not stall.
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
        {
            await mkfifo.WaitForExitAsync();
        }

        // A reader that never reads: the write has begun once the pipe is open, and it fails when the reader goes.
        var first = SortSoon(app, new string('x', 1 << 20));
        // Runs on another thread because opening the pipe blocks until there is a reader. The text
        // of 1,048,576 characters is far more than a Linux pipe holds by default, so the write
        // stays stuck once begun.
        var writing = Task.Run(held.RunNewestFirst);
        Task<bool> second;
        // Here $0 is the pipe's path. The shell opens it for reading, which succeeds once the
        // writer has opened it too, then says so and waits for its own input.
        using (var reader = new ChildProcess(new ProcessStartInfo("bash", ["-c", "exec 3<\"$0\"; echo open; read _", pipe])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        }))
        {
            Assert.Equal("open", await reader.Process.StandardOutput.ReadLineAsync());
            second = SortSoon(app, "Second");
            // Ends the shell's wait; it exits, the pipe loses its reader and the first write fails
            // while the second is already queued.
            reader.Process.StandardInput.Close();
            await reader.Process.WaitForExitAsync();
        }

        await writing;
        held.RunNewestFirst();

        Assert.All(await Task.WhenAll(first, second), Assert.True);
        Assert.Null(app.Console.LastAlert);
        Assert.Equal("Second", OnDisk.ModelSortBy);
    }

    [Fact]
    public async Task A_start_that_cannot_write_the_user_data_back_says_what_failed()
    {
        _device.Files.SaveUserDataToLocalStore(new UserData { Crews = [Make.Crew(leader: null)] });
        using var app = _device.NewApp();
        // The alert may be raised on another thread, so it is handed over through a task. A
        // further alert is ignored, where SetResult would throw.
        var alert = new TaskCompletionSource<string?>();
        app.Console.Alerted += () => alert.TrySetResult(app.Console.LastAlert);

        using (_device.Block(FileIOWrapper.USERDATA_FILENAME))
        {
            app.LoadData();
            // Waits for the write-back while the file is still blocked; otherwise it could run
            // after the block ends and succeed.
            app.Files.FinishWrites();
        }

        Assert.StartsWith(
            "Your data was read, but could not be written back to UserData.bytes: ",
            await alert.Task.WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Single(OnDisk.Crews);
    }

    [Fact]
    public void A_save_still_waiting_is_written_when_the_app_ends_and_never_after_a_deletion()
    {
        var held = new HeldWrites();
        // The held write is not run in this block, so it is the disposal of the app that gets the
        // change to disk.
        using (var app = _device.Start(writer: held))
        {
            _ = SortSoon(app, "Soulstone");
        }

        Assert.Equal("Soulstone", OnDisk.ModelSortBy);

        using (var app = _device.Start(writer: held))
        {
            _ = SortSoon(app, "Alphabetical");
            app.Files.DeleteAllLocalUserData();
            // Runs whatever the scheduler still holds, from the first app as well, and none of it
            // may bring the file back.
            held.RunNewestFirst();
        }

        Assert.False(File.Exists(_device.Files.PathOf(FileIOWrapper.USERDATA_FILENAME)));
    }

    [Fact]
    public void The_start_writes_the_user_data_back_behind_the_load_before_any_later_save()
    {
        _device.Files.SaveUserDataToLocalStore(new UserData { Crews = [Make.Crew(leader: null), new Crew { Faction = Faction.None }] });
        var held = new HeldWrites();
        using var app = _device.NewApp(writer: held);

        app.LoadData();
        // The load has already dropped the crew without a faction in memory, but the write-back is
        // held, so the file still has both.
        Assert.Equal(2, OnDisk.Crews.Count);
        held.RunNewestFirst();
        Assert.Single(OnDisk.Crews);

        // A save at once that finds the write-back still waiting writes it first, and then its own change.
        _device.Files.SaveUserDataToLocalStore(new UserData { Crews = [new Crew { Faction = Faction.None }] });
        using var again = _device.NewApp(writer: held);
        again.LoadData();
        again.User.UserData.ModelSortBy = "Soulstone";
        Assert.True(again.User.SaveUserDataToLocalStorage());
        Assert.Empty(OnDisk.Crews);
        Assert.Equal("Soulstone", OnDisk.ModelSortBy);
    }

    [Fact]
    public void Nothing_is_written_before_the_user_data_was_loaded()
    {
        _device.Files.SaveUserDataToLocalStore(new UserData { Crews = [Make.Crew(leader: null)] });
        using var app = _device.NewApp();

        // LoadData was not called, so memory holds none of the stored crews, and a write now would
        // replace them with nothing.
        Assert.False(app.User.SaveUserDataToLocalStorage());
        Assert.Single(OnDisk.Crews);
    }

    [Theory]
    [InlineData(FileIOWrapper.USERDATA_FILENAME, "Error Loading User Data: ")]
    [InlineData(FileIOWrapper.USERINFO_FILENAME, "Error Loading User Info: ")]
    public void An_unreadable_file_is_kept_aside_each_time_and_the_user_is_told_where(string fileName, string message)
    {
        // Behind a matching checksum, an empty text that claims more bytes than the file holds.
        var id = Make.IdOf(fileName);
        var sound = fileName == FileIOWrapper.USERDATA_FILENAME
            ? GraphSerializer.Serialize(new UserData { User_Id = id, JSON_Id = "" })
            : GraphSerializer.Serialize(new UserInfo { Id = id, EmailAddress = "" });
        // The rounds share one device, so the copies kept earlier are still there when the next is
        // made. Finding exactly one with this round's bytes shows that none was overwritten.
        foreach (var content in new[] { "first damage"u8.ToArray(), "second damage"u8.ToArray(), Device.WithTextPastItsEnd(sound, id) })
        {
            File.WriteAllBytes(_device.Files.PathOf(fileName), content);

            using var app = _device.Start();

            var kept = Directory.GetFiles(_device.Files.PathOf(""), fileName + ".*")
                .Single(path => File.ReadAllBytes(path).SequenceEqual(content));
            Assert.EndsWith(kept, app.Console.LastAlert);
            Assert.Contains(message, app.Console.Text);
            // Once the unreadable file is kept aside, saving works again.
            Assert.True(app.User.SaveUserDataToLocalStorage());
        }
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_kept_aside_is_never_overwritten()
    {
        // A folder so deep that the file's own path is allowed, and the longer one that it would be kept under is not.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It relies on Linux's longest path.");
        var folder = _device.Files.PathOf("");
        // A single name may have 255 bytes on Linux, hence steps of at most 200. Path.Combine adds
        // a separator, so the folder ends at 4,070 or 4,071 characters. "UserData.bytes" brings
        // the path to at most 4,086 of the 4,095 allowed, which leaves no room for a much longer
        // name.
        while (folder.Length < 4070)
        {
            folder = Path.Combine(folder, new string('d', Math.Min(200, 4070 - folder.Length)));
        }

        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, FileIOWrapper.USERDATA_FILENAME);
        File.WriteAllText(path, "damaged");
        using var app = new LocalData(folder, folder, "1.1", _device.Time);
        app.LoadData();

        // The save must be refused, since nothing else would keep the damaged bytes, the user's
        // last copy, from being replaced.
        Assert.False(app.User.SaveCrewToLocal(Make.Crew(leader: null)));
        Assert.Equal("damaged", File.ReadAllText(path));
    }

    /// <summary>
    /// A save writes to this temporary name first, so the link leads its bytes to a device that is
    /// always full. The link must be gone before this is called again, because creating a link over
    /// an existing path throws.
    /// </summary>
    private void FillNextWrite() =>
        File.CreateSymbolicLink(_device.Files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp"), "/dev/full");

    /// <summary>
    /// Changes the data in memory before asking for the save. The sort order serves as a mark that
    /// tells which save reached the disk.
    /// </summary>
    private static Task<bool> SortSoon(LocalData app, string sort)
    {
        app.User.UserData.ModelSortBy = sort;
        return app.User.SaveUserDataSoonAsync();
    }
}
