using System.Buffers.Binary;
using System.Text;
using Gloamreach.DamageSweep;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Storage.Tests;

/// <summary>A data folder, and a program folder that ships a tiny catalogue.</summary>
internal sealed class Device : IDisposable
{
    private readonly TempFolder _root = new();

    public Device()
    {
        Files = new FileIOWrapper(_root["data"], Time);
        Directory.CreateDirectory(_root["data"]);
        Directory.CreateDirectory(_root["program/Data"]);
        Ship("Models", Make.Model("Shipped"));
        Ship("Upgrades", Make.Upgrade("Shipped"));
        Ship(
            "Formats",
            Pack("Harrowline 2017", "Meddlework", "Pluckaway", "Crownseeker", "Watch the Hoardpile"),
            Pack("Harrowline 2018", "Own"));
        Ship("References", new Reference { Category = "Shipped" });
        Ship("Version", new Versioning(TableNames.Models, 3));
    }

    public FakeTimeProvider Time { get; } = new();

    public FileIOWrapper Files { get; }

    public string ErrorLog => Encoding.UTF32.GetString(File.ReadAllBytes(Files.PathOf("ErrorLog.txt")));

    public static Format Pack(string name, params string[] strategies) =>
        new() { FormatNameDisplay = name, Strategies = [.. strategies.Select(strategy => new Strategy { StrategyName = strategy })] };

    public void Ship<T>(string name, params T[] records) =>
        File.WriteAllBytes(_root[$"program/Data/{name}.bytes"], GraphSerializer.Serialize(records.ToList()));

    public LocalData NewApp(string version = "1.1", TaskScheduler? writer = null) =>
        new(_root["data"], _root["program"], version, Time, writer);

    public LocalData Start(string version = "1.1", TaskScheduler? writer = null)
    {
        var app = NewApp(version, writer);
        app.LoadData();

        // The start's write-back of the user data is not waited for; here it has landed, as it soon does.
        app.Files.FinishWrites();
        return app;
    }

    /// <summary>
    /// Makes the empty text that follows the given id claim more bytes than any file holds, as the length that ran the
    /// serialiser's reader outside its buffer did, and gives the file the checksum that it would then have.
    /// </summary>
    /// <remarks>A text's length comes before it, in four bytes with the highest last: 0x80 there makes it the lowest.</remarks>
    public static byte[] WithTextPastItsEnd(byte[] bytes, Guid id)
    {
        var length = bytes.AsSpan().IndexOf(id.ToByteArray()) + 16;
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(length)));
        bytes[length + 3] = 0x80;
        return Seal.Reseal(bytes);
    }

    public void Change(string fileName, Func<byte[], byte[]> change) =>
        File.WriteAllBytes(Files.PathOf(fileName), change(File.ReadAllBytes(Files.PathOf(fileName))));

    public BlockedFile Block(string fileName) => new(Files.PathOf(fileName));

    public void Dispose() => _root.Dispose();
}
