/*
 * Compiles a content folder into one catalogue with its table versions, and writes the two out as
 * serialized files. The compilers and indexes work on the same ContentFolder, which remembers the
 * files it opened, so that a last pass can find members that nobody read. A content mistake throws
 * before a CompiledCatalogue exists, so WriteTo starts only from a compilation that went through.
 */
using Gloamreach.Storage;

namespace Gloamreach.ContentPacker;

/// <summary>The catalogue that a content folder describes, with the versions of its tables.</summary>
public sealed record CompiledCatalogue(Catalogue Catalogue, IReadOnlyList<Versioning> Versions)
{
    /// <exception cref="ContentException">The content has a mistake.</exception>
    public static CompiledCatalogue Compile(string contentFolder)
    {
        var content = new ContentFolder(contentFolder);
        var characteristics = new CharacteristicIndex(content);
        var rules = new RuleIndex(content);
        var models = new ModelCompiler(characteristics, rules);
        // Arguments are evaluated from left to right, so the models are compiled before the
        // upgrades, whose restrictions are given the same ModelCompiler. Swapping the two would
        // hand over one that has compiled nothing yet.
        var catalogue = new Catalogue(
            models.Compile(content),
            new UpgradeCompiler(new RestrictionCompiler(characteristics, rules, models), rules).Compile(content),
            new FormatCompiler().Compile(content),
            new ReferenceCompiler().Compile(content));
        var versions = ReadVersions(content);
        // Has to stay after the last reading. Members count as known only once they were asked
        // for, and versions.json is not among the opened files until ReadVersions has run.
        content.RejectUnknownMembers();
        return new CompiledCatalogue(catalogue, versions);
    }

    /// <summary>Writes the five resources that the app ships with into the folder's "Data".</summary>
    public void WriteTo(string outputFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(outputFolder, ResourceUtility.DataPath)).FullName;
        Write("Models", Catalogue.Models);
        Write("Upgrades", Catalogue.Upgrades);
        Write("Formats", Catalogue.Formats);
        Write("References", Catalogue.References);
        Write("Version", Versions);

        void Write<T>(string name, IEnumerable<T> records) =>
            File.WriteAllBytes(Path.Combine(folder, $"{name}.bytes"), GraphSerializer.Serialize(records.ToList()));
    }

    private static List<Versioning> ReadVersions(ContentFolder content)
    {
        // Refuses a second entry for the same table.
        var byTable = new NameIndex<Versioning>("table");
        return content.ListIn("versions.json").ConvertAll(entry =>
        {
            var table = entry.Text("TableName");
            // A table without a PreviousVersion gets 0, while a missing CurrentVersion is an
            // error.
            var version = new Versioning(table, entry.Number("CurrentVersion"), entry.Number("PreviousVersion", otherwise: 0));
            return table is TableNames.Models or TableNames.Upgrades or TableNames.Formats or TableNames.Reference
                ? byTable.Add(table, version, entry)
                : throw entry.Error($"there is no table \"{table}\".");
        });
    }
}
