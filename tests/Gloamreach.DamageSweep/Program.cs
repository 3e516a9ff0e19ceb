using System.Globalization;
using System.Runtime.Serialization;
using Gloamreach.DamageSweep;
using Gloamreach.Storage;

// Reads each stored file of a folder once for every byte after its frame, with that byte set to the value given and the
// checksum made to match again, as in a file that another build or a person sealed. A read that runs outside its buffer
// cannot be caught and ends this process; so the test that starts it names the byte from the last line written before it.
if (args is not [var folder, var given])
{
    Console.Error.WriteLine("Usage: Gloamreach.DamageSweep <data folder> <byte value in hex>");
    return 2;
}

var value = byte.Parse(given, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
(string Name, Action<byte[]> Read)[] files =
[
    (FileIOWrapper.APPVERSION_FILENAME, bytes => GraphSerializer.Deserialize<decimal>(bytes)),
    (FileIOWrapper.LASTCHECK_FILENAME, bytes => GraphSerializer.Deserialize<DateTime>(bytes)),
    (FileIOWrapper.VERSION_FILENAME, bytes => GraphSerializer.Deserialize<List<Versioning>>(bytes)),
    (FileIOWrapper.MODELS_FILENAME, bytes => GraphSerializer.Deserialize<List<ModelCard>>(bytes)),
    (FileIOWrapper.UPGRADES_FILENAME, bytes => GraphSerializer.Deserialize<List<Upgrade>>(bytes)),
    (FileIOWrapper.FORMATS_FILENAME, bytes => GraphSerializer.Deserialize<List<Format>>(bytes)),
    (FileIOWrapper.REFERENCES_FILENAME, bytes => GraphSerializer.Deserialize<List<Reference>>(bytes)),
    (FileIOWrapper.USERINFO_FILENAME, bytes => GraphSerializer.Deserialize<UserInfo>(bytes)),
    (FileIOWrapper.USERDATA_FILENAME, bytes => GraphSerializer.Deserialize<UserData>(bytes)),
    (FileIOWrapper.REFERENCE_IMAGE_NAMES_FILENAME, bytes => GraphSerializer.Deserialize<List<string>>(bytes)),
    (FileIOWrapper.BACKGROUND_IMAGE_NAMES_FILENAME, bytes => GraphSerializer.Deserialize<List<string>>(bytes)),
];

int swept = 0, damaged = 0, read = 0, refused = 0;
foreach (var (name, load) in files.Where(file => File.Exists(Path.Combine(folder, file.Name))))
{
    var sound = File.ReadAllBytes(Path.Combine(folder, name));
    Console.WriteLine($"{name} as it was written");
    load(sound);
    swept++;
    for (var position = Seal.FrameLength; position < sound.Length; position++)
    {
        if (sound[position] == value)
        {
            continue;
        }

        Console.WriteLine($"{name} {position}");
        byte[] bytes = [.. sound];
        bytes[position] = value;
        try
        {
            load(Seal.Reseal(bytes));
            read++;
        }
        catch (Exception failure) when (failure is EndOfStreamException or SerializationException or InvalidCastException)
        {
            // What the app takes for a damaged file; any other failure ends this process as an abort does.
            refused++;
        }

        damaged++;
    }
}

Console.WriteLine($"Swept {swept} files, {damaged} bytes: {refused} refused as damaged, {read} read");
return 0;
