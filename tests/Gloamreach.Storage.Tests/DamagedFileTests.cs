namespace Gloamreach.Storage.Tests;

public sealed class DamagedFileTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    // 0x80 in a length or a count's last byte makes it one of the lowest, 0xFF makes a record absent or a number -1, and
    // 0x00 and 0x7F make a number small or large.
    [Theory]
    [InlineData("80")]
    [InlineData("FF")]
    [InlineData("00")]
    [InlineData("7F")]
    public async Task Any_byte_of_any_stored_file_set_to_one_value_under_a_matching_checksum_is_read_or_taken_for_damage(string value)
    {
        var files = _device.Files;
        files.SaveAppVersionToLocalStore(Filled.Of<decimal>());
        files.SaveLastVersionCheckToLocalStore(Filled.Of<DateTime>());
        files.SaveVersionToLocalDataStore(Filled.Of<List<Versioning>>());
        files.SaveModelsToLocalStore(Filled.Of<List<ModelCard>>());
        files.SaveUpgradesToLocalStore(Filled.Of<List<Upgrade>>());
        files.SaveFormatsToLocalStore(Filled.Of<List<Format>>());
        files.SaveReferencesToLocalStore(Filled.Of<List<Reference>>());
        files.SaveUserInfoToLocalStore(Filled.Of<UserInfo>());
        files.SaveUserDataToLocalStore(Filled.Of<UserData>());
        File.WriteAllBytes(files.PathOf(FileIOWrapper.REFERENCE_IMAGE_NAMES_FILENAME), GraphSerializer.Serialize(Filled.Of<List<string>>()));

        // A read that runs outside its buffer cannot be caught, so the bytes are read in a process of their own.
        var program = Path.Combine(AppContext.BaseDirectory, "Gloamreach.DamageSweep.dll");
        using var sweep = ChildProcess.Redirected("dotnet", program, files.PathOf(""), value);
        var errors = sweep.Process.StandardError.ReadToEndAsync();
        var lines = (await sweep.Process.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await sweep.Process.WaitForExitAsync();

        Assert.True(sweep.Process.ExitCode == 0, $"Reading {lines.LastOrDefault()} ended the process:\n{await errors}");
        Assert.StartsWith("Swept 10 files, ", lines[^1]);
    }
}
