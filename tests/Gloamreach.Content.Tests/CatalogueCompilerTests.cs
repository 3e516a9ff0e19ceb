/*
 * Compiles a tiny hand-written catalogue and checks the resulting records, the stable ids, the
 * messages for mistakes and the packed files. The constructor writes a complete, valid set of JSON
 * files to a temporary folder, and xUnit creates a new instance for each test case, so no case
 * sees another's edits. A test changes the content through Edit, if it needs to, and then compiles
 * the whole folder again.
 */
using Gloamreach.ContentPacker;
using Gloamreach.Storage;

namespace Gloamreach.Content.Tests;

public sealed class CatalogueCompilerTests : IDisposable
{
    private const string Models = "models/a.json";
    private const string Upgrades = "upgrades/a.json";
    /// <summary>
    /// Members that both models need, without braces so that they can be spliced into an object.
    /// The text spans two lines, which shifts the line numbers in the models file.
    /// </summary>
    private const string Stats = """
        "Factions": ["Vellard"], "Images": ["a.jpg"], "BaseSize": 30,
        "Defense": "5", "Willpower": "5", "Wounds": 6, "Walk": "4", "Charge": "6", "Height": "2"
        """;

    private readonly TempFolder _content = new();

    public CatalogueCompilerTests()
    {
        Write("shared/characteristics.json", """
            [{ "DisplayName": "Master", "IsBigText": true }, { "DisplayName": "Peon", "IsBigText": true },
             { "DisplayName": "Totem", "IsBigText": true }, { "DisplayName": "Living" }]
            """);
        Write("shared/abilities.json", """[{ "DisplayName": "Stout", "AbilityText": "Stands firm." }]""");
        Write("shared/actions.json", """[{ "DisplayName": "Bite", "ActionType": "Attack", "ActionText": "Bites." }]""");
        Write(Models, $$"""
            [{ "Name": "Crow", "Station": "Peon", "IsTotem": true, "TotemRestriction": "Judge", "Rarity": 2,
               "Characteristics": ["Living"], "AttackActions": ["Bite"], {{Stats}},
               "Abilities": [{ "DisplayName": "Croak", "AbilityText": "Croaks." }, "Stout"] },
             { "Name": "Judge", "Station": "Master", "Abilities": ["Stout"], {{Stats}} }]
            """);
        // One restriction of each kind tested below: a negated characteristic, a list of models
        // and an ability. Croak exists only inside Crow's card, so the lookup must cover abilities
        // written there too.
        Write(Upgrades, """
            [{ "Name": "Wig", "SoulstoneCost": 1, "Factions": ["Vellard"],
               "Restrictions": [{ "RestrictionType": "Characteristic", "IsNot": true, "CharacteristicRestrictions": ["Living"] },
                                { "RestrictionType": "Model", "ModelRestriction": ["Judge", "Crow"] },
                                { "RestrictionType": "Ability", "AbilityRestrictions": ["Croak"] }],
               "UpgradeText": [{ "TextType": "Trigger", "ActionItemDisplayName": "Bite",
                                 "RuleText": [{ "DisplayName": "Hard", "Text": "Harder." }] }] }]
            """);
        Write("formats/1.json", Format("First", """, "DisplayText": { "Headers": [{ "Subtext": "Score." }] }"""));
        // Leaves out the display text on purpose: it has to be found under the same scheme name in
        // the first format.
        Write("formats/2.json", Format("Second", ""));
        Write("reference/1.json", """
            { "Category": "Rules", "SubCategories": [{ "Name": "Dusk", "ReferenceInfo": [{ "Subtext": "Shuffle." }] }] }
            """);
        Write("versions.json", """[{ "TableName": "Reference", "CurrentVersion": 3 }]""");
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Names_become_the_ids_and_records_that_the_rules_match()
    {
        var catalogue = Compile();
        var (crow, judge, wig) = (catalogue.Models[0], catalogue.Models[1], catalogue.Upgrades[0]);

        // The JSON holds the name "Judge"; the compiled record holds that model's id.
        Assert.Equal(judge.Id, crow.TotemRestriction);
        Assert.Equal((true, false), (judge.IsLeader, crow.IsLeader));
        // Only Living is listed in the JSON. The station, the totem mark and the rarity of 2
        // become characteristics as well, the first two ahead of the listed ones and the rarity
        // after them.
        Assert.Equal(["Peon", "Totem", "Living", "Rarity 2"], crow.Characteristics.Select(keyword => keyword.DisplayName));
        // Sort numbers follow the order on the card and start at 1, whether the ability is written
        // inline or shared.
        Assert.Equal([("Croaks.", 1), ("Stands firm.", 2)], crow.Abilities.Select(each => (each.AbilityText, each.SortNumber)));
        Assert.Equal(["Not Living", "Judge or Crow", "Has Croak"], wig.Restrictions.Select(restriction => restriction.Display));
        // The three kinds store different things: characteristics hold ids as text, models hold
        // ids, and abilities hold display names. Index 2 is Living, after Peon and Totem.
        Assert.Equal([crow.Characteristics[2].Id.ToString()], wig.Restrictions[0].CharacteristicRestrictions);
        Assert.Equal([judge.Id, crow.Id], wig.Restrictions[1].ModelRestriction);
        Assert.Equal(["Croak"], wig.Restrictions[2].AbilityRestrictions);
        Assert.Equal("Score.", catalogue.Formats[1].Schemes[0].DisplayText.Headers[0].Subtext);
    }

    /// <summary>
    /// Each row gives a file, the text to replace, its replacement and part of the expected
    /// message. The search texts are narrow because each match is replaced: ["Stout"] with both
    /// brackets occurs only in Judge, since Crow lists Croak first. Entry numbers in the messages
    /// count from 1, so the ability restriction is entry 3. The station "1" must be refused
    /// although a plain enum parse would accept a number.
    /// </summary>
    [Theory]
    [InlineData(Models, "tion\": \"Judge", "tion\": \"Jury", "Crow > TotemRestriction: there is no model \"Jury\"")]
    [InlineData(Models, "[\"Living\"]", "[\"Livid\"]", "Crow > Characteristics > Livid: there is no characteristic")]
    [InlineData(Models, "[\"Stout\"]", "[\"Stoat\"]", "Judge > Abilities > Stoat: there is no ability")]
    [InlineData(Models, "AttackActions", "TacticalActions", "Crow > TacticalActions > Bite: its ActionType is Attack")]
    [InlineData(Models, "\"Name\": \"Crow\"", "\"Name\": \"Judge\"", "Judge: the model \"Judge\" is already written in a.json")]
    [InlineData(Models, "[\"Stout\"]", "[{ \"DisplayName\": \"Croak\", \"AbilityText\": \"x\" }]", "\"Croak\" is already written")]
    [InlineData(Models, "[\"Living\"]", "[\"Living\", \"Living\"]", "Crow > Characteristics > Living: is listed twice")]
    [InlineData(Models, "\"Rarity\": 2", "\"Rarety\": 2", "Crow: unknown member \"Rarety\"")]
    [InlineData(Models, "\"Rarity\": 2", "\"Rarity\": 2, \"Rarity\": 3", "Crow: the member \"Rarity\" is written twice")]
    [InlineData(Models, "\"Rarity\": 2", "\"Rarity\": \"2\"", "Crow > Rarity: must be a whole number")]
    [InlineData(Models, "\"Peon\"", "\"1\"", "Crow > Station: \"1\" is not one of")]
    [InlineData(Models, "\"Station\": \"Master\",", "", "Judge: the member \"Station\" is missing")]
    [InlineData(Models, "\"Master\",", "\"Master\"", "a.json(5)")]
    [InlineData(Upgrades, "\"Bite\"", "\"Bark\"", "Wig > UpgradeText > entry 1 > ActionItemDisplayName: there is no action")]
    [InlineData(Upgrades, "\"Ability\",", "\"Ability\", \"IsNot\": true,", "Wig > Restrictions > entry 3: unknown member \"IsNot\"")]
    [InlineData("formats/2.json", "\"Plot\"", "\"Ploy\"", "Schemes > Ploy: there is no DisplayText for the scheme")]
    [InlineData("reference/1.json", "\"Subtext\"", "\"Heading\": \"\", \"Subtext\"", "Dusk > ReferenceInfo > entry 1: unknown member")]
    [InlineData("versions.json", "Reference", "References", "there is no table \"References\"")]
    public void A_mistake_is_refused_with_its_file_and_entry(string file, string right, string wrong, string complaint)
    {
        Edit(file, right, wrong);

        var message = Assert.Throws<ContentException>(Compile).Message;

        Assert.Contains(Path.GetFileName(file), message);
        Assert.Contains(complaint, message);
    }

    [Fact]
    public void A_card_keeps_the_id_that_saved_crews_hold_even_when_it_is_edited_or_renamed()
    {
        Edit(Models, "\"Name\": \"Crow\"", "\"Name\": \"A Rook\", \"FormerName\": \"Crow\", \"SoulstoneCost\": 9");
        // The upgrade refers to the model by name, so it has to follow the renaming or compilation
        // would stop at an unknown model.
        Edit(Upgrades, "\"Crow\"", "\"A Rook\"");

        var catalogue = Compile();

        // The ids are written out rather than computed, so a change in how they are derived fails
        // here even if it is consistent with itself. FormerName ties the renamed card to its old
        // id; the upgrade keeps its own although its restriction was edited.
        Assert.Equal(Guid.Parse("9155eb1b-3d28-8db0-ab75-5fc232772acf"), catalogue.FindModel("A Rook")!.Id);
        Assert.Equal(Guid.Parse("fefff00f-0c87-8ab4-8904-155db5d2156a"), catalogue.FindUpgrade("Wig")!.Id);
    }

    [Fact]
    public void The_packed_files_are_the_same_in_every_build_and_the_app_reads_them()
    {
        // Compiles twice from the same folder, so a random id or a time of day in the output would
        // make the two sets of bytes differ.
        CompiledCatalogue.Compile(_content.Path).WriteTo(_content["first"]);
        CompiledCatalogue.Compile(_content.Path).WriteTo(_content["second"]);

        var shipped = new ShippedResources(_content["first"]);
        Assert.Equal("Crow", shipped.Read<ModelCard>("Models")![0].Name);
        Assert.Equal("Wig", shipped.Read<Upgrade>("Upgrades")![0].Name);
        Assert.Equal("First", shipped.Read<Format>("Formats")![0].FormatNameDisplay);
        Assert.Equal("Rules", shipped.Read<Reference>("References")![0].Category);
        Assert.Equal([new Versioning(TableNames.Reference, 3)], shipped.Read<Versioning>("Version"));
        Assert.Equal(PackedIn("first"), PackedIn("second"));
    }

    /// <summary>
    /// The text goes straight after a name, so it must be empty or begin with a comma. The doubled
    /// dollar sign lets single braces stand as JSON.
    /// </summary>
    private static string Format(string name, string text) => $$"""
        { "FormatNameDisplay": "{{name}}", "Deployments": [{ "DeploymentName": "Lanes" }],
          "Strategies": [{ "StrategyName": "Hold" {{text}} }], "Schemes": [{ "Name": "Plot" {{text}} }] }
        """;

    private Catalogue Compile() => CompiledCatalogue.Compile(_content.Path).Catalogue;

    /// <summary>
    /// Sorted by path because the file system promises no order; the two folders are then compared
    /// file by file, by content and not by name.
    /// </summary>
    private IEnumerable<byte[]> PackedIn(string folder) =>
        Directory.GetFiles(_content[$"{folder}/Data"]).Order().Select(File.ReadAllBytes);

    /// <summary>
    /// Replaces each match and rewrites the file; when nothing matches, the content stays as it
    /// was.
    /// </summary>
    private void Edit(string file, string from, string to) => Write(file, File.ReadAllText(_content[file]).Replace(from, to));

    private void Write(string file, string json)
    {
        // WriteAllText does not create folders. CreateDirectory does nothing if the folder is
        // already there.
        Directory.CreateDirectory(Path.GetDirectoryName(_content[file])!);
        File.WriteAllText(_content[file], json);
    }
}
