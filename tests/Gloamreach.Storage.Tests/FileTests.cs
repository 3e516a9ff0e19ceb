/*
 * Tests FileIOWrapper and GraphSerializer against real files: what a stored graph keeps, how
 * damage is noticed, how failures are logged, and what survives a process that dies while saving.
 * Each test gets its own Device, whose folder goes when the test is disposed of. The tests of
 * dying processes start the SaveLoop program on that folder, follow it through its standard
 * output, and then load what it left behind.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Serialization;
using SkiaSharp;

namespace Gloamreach.Storage.Tests;

public sealed class FileTests : IDisposable
{
    private readonly Device _device = new();

    private FileIOWrapper Files => _device.Files;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_stored_graph_keeps_shared_records_absent_lists_and_the_kind_of_a_date()
    {
        // One restriction list is empty and the other is left null, so that the checks below can
        // tell whether the two are kept apart.
        var upgrade = Make.Upgrade("Writ").WithRestrictions(new UpgradeRestriction { ModelRestriction = [] });
        // The same upgrade object is listed twice; it must come back as one object, not as two
        // equal ones.
        var member = new CrewModel { Upgrades = [upgrade, upgrade], Conditions = [new("Singed", "Ouch", true, 3, 7)] };
        var saved = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        Files.SaveUserDataToLocalStore(new UserData { LastSaveDate = saved, Crews = [new Crew { Name = "夜の", Leader = member }] });

        var data = Files.LoadUserDataFromLocalStore()!;

        var leader = data.Crews[0].Leader!;
        Assert.Equal(("夜の", member.Id, member.Conditions[0]), (data.Crews[0].Name, leader.Id, leader.Conditions[0]));
        Assert.Same(leader.Upgrades[0], leader.Upgrades[1]);
        Assert.Empty(leader.Upgrades[0].Restrictions[0].ModelRestriction!);
        Assert.Null(leader.Upgrades[0].Restrictions[0].AbilityRestrictions);
        Assert.Equal((saved, DateTimeKind.Utc), (data.LastSaveDate, data.LastSaveDate.Kind));
    }

    [Fact]
    public void A_user_data_file_of_an_earlier_version_loads_and_is_written_again_byte_for_byte()
    {
        var earlier = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Stored", FileIOWrapper.USERDATA_FILENAME));
        File.WriteAllBytes(Files.PathOf(FileIOWrapper.USERDATA_FILENAME), earlier);

        var data = Files.LoadUserDataFromLocalStore()!;
        Assert.Equal((3, 1, "Mine 夜"), (data.Crews.Count, data.Encounters.Count, data.UserFormats[0].UserSelectedName));
        // Sharing also holds between crews: the first crew's leader and the second's point to one
        // upgrade object.
        Assert.Same(data.Crews[0].Leader!.Upgrades[0], data.Crews[1].Leader!.Upgrades[^1]);

        Files.SaveUserDataToLocalStore(data);
        Assert.Equal(earlier, File.ReadAllBytes(Files.PathOf(FileIOWrapper.USERDATA_FILENAME)));
        // The file holds exactly what the serialiser returns, with nothing added around it.
        Assert.Equal(earlier, GraphSerializer.Serialize(data));
    }

    [Fact]
    public void A_save_many_times_larger_than_its_first_buffer_comes_back_whole()
    {
        List<Crew> crews = [.. Enumerable.Range(0, 20_000).Select(number => new Crew { Name = $"Crew {number}" })];

        Files.SaveUserDataToLocalStore(new UserData { Crews = crews });

        // 1 << 20 is 1,048,576 bytes, which 20,000 crews should exceed.
        Assert.True(new FileInfo(Files.PathOf(FileIOWrapper.USERDATA_FILENAME)).Length > 1 << 20, "The save should outgrow several buffers.");
        Assert.Equal(crews.Select(crew => crew.Name), Files.LoadUserDataFromLocalStore()!.Crews.Select(crew => crew.Name));
    }

    [Fact]
    public void Every_truncation_and_every_flipped_byte_is_noticed()
    {
        var sound = GraphSerializer.Serialize<List<ModelCard>>([Make.Model("Guard").WithKeywords("Living")]);

        for (var position = 0; position < sound.Length; position++)
        {
            // Cuts the data to each length from 0 to one byte short of the whole.
            Assert.Throws<EndOfStreamException>(() => GraphSerializer.Deserialize<List<ModelCard>>(sound.AsSpan(0, position)));

            byte[] damaged = [.. sound];
            // Flips a single bit, so the byte is sure to differ from the sound one. A fresh copy
            // each time keeps the damage to one position.
            damaged[position] ^= 0x10;
            var failure = Record.Exception(() => GraphSerializer.Deserialize<List<ModelCard>>(damaged));
            Assert.True(failure is SerializationException or EndOfStreamException, $"Byte {position} gave {failure?.GetType()}.");
        }
    }

    [Fact]
    public void Failures_are_logged_back_to_back_and_all_but_the_version_saves_pass_them_on()
    {
        _device.Block(FileIOWrapper.VERSION_FILENAME);
        _device.Block(FileIOWrapper.MODELS_FILENAME);
        // The fake clock stands still, so one stamp, taken beforehand, fits both log entries.
        var stamp = _device.Time.GetLocalNow().DateTime.ToString(CultureInfo.CurrentCulture);

        var failure = Assert.ThrowsAny<Exception>(() => Files.SaveModelsToLocalStore([]));
        Files.LogError("next");
        // Nothing parts the two entries, not even a line break.
        Assert.Equal($"{stamp} - {failure.Message}{stamp} - next", _device.ErrorLog);

        // This save does not throw although its file is blocked; the failure shows only in the
        // log, by the file's name.
        Files.SaveVersionToLocalDataStore([]);
        Assert.Contains(FileIOWrapper.VERSION_FILENAME, _device.ErrorLog);
    }

    [Fact]
    public void Images_are_kept_as_jpeg_in_order_and_unnamed_ones_are_skipped()
    {
        // With nothing saved, reference images load as null but background images as an empty
        // list.
        Assert.Null(Files.LoadReferenceImagesFromLocalStore());
        Assert.Empty(Files.LoadBackgroundImagesFromLocalStore());

        Files.SaveReferenceImagesToLocalStore([Png("b"), Png(""), Png("a")]);

        var images = Files.LoadReferenceImagesFromLocalStore()!;
        Assert.Equal(["b", "a"], images.Select(image => image.Name));
        // FF D8 is how a JPEG begins. The images went in as PNG, so they were converted on the
        // way.
        Assert.Equal([0xFF, 0xD8], images[0].Bytes[..2]);
    }

    [Theory]
    [InlineData("../UserData.bytes")]
    [InlineData("..")]
    [InlineData("/etc/hostname")]
    [InlineData(@"a\b")]
    public void An_image_name_cannot_lead_out_of_its_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => Files.SaveReferenceImagesToLocalStore([Png(name)]));
        // The refused save must not leave a list of names behind, for then this would not be null.
        Assert.Null(Files.LoadReferenceImagesFromLocalStore());

        // Writes the list of names directly, past the check in the save, to show that loading
        // checks the names as well.
        File.WriteAllBytes(Files.PathOf(FileIOWrapper.REFERENCE_IMAGE_NAMES_FILENAME), GraphSerializer.Serialize<List<string>>([name]));
        Assert.Throws<ArgumentException>(Files.LoadReferenceImagesFromLocalStore);
    }

    [Fact]
    public async Task A_process_killed_while_it_saves_leaves_one_whole_save()
    {
        // The seed fixes the lengths of the waits, but where in a save the process ends still
        // varies with the machine.
        var random = new Random(5);
        for (var attempt = 0; attempt < 20; attempt++)
        {
            int confirmed;
            var program = Path.Combine(AppContext.BaseDirectory, "Gloamreach.SaveLoop.dll");
            using (var saver = ChildProcess.Redirected("dotnet", program, Files.PathOf("")))
            {
                // The program prints a number, which serves as the lowest save that may be found
                // afterwards.
                confirmed = int.Parse((await saver.Process.StandardOutput.ReadLineAsync())!, CultureInfo.InvariantCulture);
                Thread.SpinWait(random.Next(500_000));
            }

            var crews = Files.LoadUserDataFromLocalStore()!.Crews;
            Assert.Equal(400, crews.Count);
            // All 400 crews must bear one number, or parts of two saves were mixed. After a
            // confirmed 7, a file full of 9s passes, since a later save may have landed, but a
            // file full of 6s has lost a save.
            Assert.True(int.Parse(Assert.Single(crews.Select(crew => crew.Name).Distinct()), CultureInfo.InvariantCulture) >= confirmed);
        }
    }

    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("exit")]
    [InlineData("crash")]
    public async Task A_save_still_waiting_is_written_however_the_process_ends(string ending)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Gloamreach.SaveLoop.dll");
        using var saver = ChildProcess.Redirected("dotnet", program, Files.PathOf(""), ending);
        // Waits until the program says its save is pending; a signal sent sooner could arrive
        // before there is anything to write.
        Assert.Equal("waiting", await saver.Process.StandardOutput.ReadLineAsync());
        if (ending == "SIGTERM")
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such signal.");
            using var kill = Process.Start("kill", ["-TERM", $"{saver.Process.Id}"]);
        }

        // The signal still ends the process.
        await saver.Process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        // The value comes from the other process, so finding it here shows that the pending save
        // reached the disk.
        Assert.Equal("Soulstone", Files.LoadUserDataFromLocalStore()?.ModelSortBy);
    }

    [Fact]
    public void A_save_that_finds_the_disk_full_leaves_no_part_behind_to_fail_the_next()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        var temporary = Files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp");
        // The save writes to this temporary name first. As a link to a device that is always full,
        // it makes the write fail for want of space.
        File.CreateSymbolicLink(temporary, "/dev/full");

        Assert.ThrowsAny<IOException>(() => Files.SaveUserDataToLocalStore(new UserData()));
        // Were the link left in place, the next save would write through it and fail in the same
        // way.
        Assert.False(Path.Exists(temporary));

        Files.SaveUserDataToLocalStore(new UserData { Crews = [new Crew { Name = "Kept" }] });
        Assert.Equal("Kept", Files.LoadUserDataFromLocalStore()!.Crews[0].Name);
        Assert.False(Path.Exists(temporary));
    }

    [Fact]
    public void A_data_folder_serves_one_app_at_a_time()
    {
        using (var first = DataFolderLock.TryAcquire(Files.PathOf("")))
        {
            Assert.NotNull(first);
            // A second attempt returns null at once while the first lock is held; it neither waits
            // nor throws.
            Assert.Null(DataFolderLock.TryAcquire(Files.PathOf("")));
        }

        // Leaving the block released the lock, so the folder can be taken again.
        using var next = DataFolderLock.TryAcquire(Files.PathOf(""));
        Assert.NotNull(next);
    }

    /// <summary>
    /// Makes a tiny picture in PNG, so that a JPEG found in the store can only come from the save.
    /// </summary>
    private static NamedImage Png(string name)
    {
        using var bitmap = new SKBitmap(4, 4);
        return new NamedImage(name, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }
}
