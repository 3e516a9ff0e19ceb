/*
 * Runs the scripts that save user data against SQLite tables and compares the rows they leave. The
 * shared _data holds two contrasting crews; xUnit makes a new instance for each test, so a test
 * may change it freely. Run bridges the two SQL dialects by picking the branch of each IF itself.
 * The remaining tests look only at the script's text, values and statements.
 */
using Microsoft.SqlServer.TransactSql.ScriptDom;
using static Gloamreach.Databases.Tests.SqliteTables;

namespace Gloamreach.Databases.Tests;

public sealed class UserDataScriptsTests : IDisposable
{
    /// <summary>
    /// Must come back from the table unchanged, which works only if the name travels as a
    /// parameter.
    /// </summary>
    private const string HostileName = "'); DROP TABLE Player_Crew; --";

    private readonly SqliteTables _tables = new();
    /// <summary>
    /// The first crew has a leader, an upgrade and a changed cost; the second has no leader and a
    /// member without a model id, so optional values are covered both ways.
    /// </summary>
    private readonly UserData _data = new()
    {
        User_Id = Id(1),
        SavedLocal = true,
        BackgroundImageName = "Rooftops",
        LastSaveDate = new(2031, 5, 17),
        UseWounds = true,
        Crews =
        [
            new()
            {
                Id = Id(10),
                Name = HostileName,
                Faction = Faction.Bogwhits,
                SoulstonesUsed = 2,
                SoulstonePool = 50,
                OriginalCache = 3,
                AvailableCache = 5,
                IsValidCrew = true,
                Leader = new()
                {
                    Id = Id(20),
                    ModelId = Id(30),
                    MarkedWounds = 4,
                    SelectedImageIndex = 2,
                    Upgrades = [new() { Id = Id(40) }],
                },
                CrewMakeup =
                [
                    new()
                    {
                        Id = Id(21),
                        ModelId = Id(31),
                        HasIncreasedCost = true,
                        ModifiedSoulstoneCost = 7,
                        ReferenceModelId = Id(32),
                    },
                ],
            },
            new()
            {
                Id = Id(11),
                Name = "Leaderless",
                SoulstonesUsed = 0,
                SoulstonePool = 35,
                CrewMakeup = [new() { Id = Id(22), IsSummon = true }],
            },
        ],
    };

    public void Dispose() => _tables.Dispose();

    [Fact]
    public void A_first_save_inserts_the_settings_and_every_crew_with_its_entries()
    {
        Run(UserDataScripts.SaveUserData(_data));

        Assert.Equal(["#1 1 0 Rooftops 2031-05-17 00:00:00 0 1"], _tables.Rows("UserData"));
        // A faction is stored as its number, here 6 for Bogwhits, and a crew without a leader gets
        // null as its Leader_Id.
        Assert.Equal([$"#10 {HostileName} 6 2 50 3 5 #20 1 #1", "#11 Leaderless 0 0 35 0 0 null 0 #1"], _tables.Rows("Player_Crew"));
        // The leader is a row like the others, marked by the 1 after the crew's id. Model ids that
        // were not set are stored as empty Guids and show as #0.
        Assert.Equal(
            ["#20 #30 4 2 0 0 0 0 #10 1 #0", "#21 #31 0 0 0 1 0 7 #10 0 #32", "#22 #0 0 0 1 0 0 0 #11 0 #0"],
            _tables.Rows("Player_CrewModel"));
        Assert.Equal(["#1 #10 #20 #40"], _tables.Rows("Player_CrewModel_Upgrade_Lookup"));
    }

    [Fact]
    public void A_later_save_updates_the_rows_and_replaces_only_that_crews_entries()
    {
        Run(UserDataScripts.SaveUserData(_data));
        // Another user's row, which the second save must leave alone. The untyped date column
        // accepts "never".
        _tables.Insert("UserData", Id(2), false, false, "Theirs", "never", false, false);
        // Leaving a crew out of the data does not delete it: rows #11 and #22 are still expected
        // after the second save.
        _data.Crews.RemoveAt(1);
        var crew = _data.Crews[0];
        (_data.SavedOnline, _data.BackgroundImageName, _data.BreakRulesChecked, _data.UseWounds) = (true, "Fen", true, false);
        (crew.Name, crew.Faction, crew.IsValidCrew) = ("Renamed", Faction.Vellard, false);
        (crew.SoulstonesUsed, crew.SoulstonePool, crew.OriginalCache, crew.AvailableCache) = (9, 40, 6, 7);
        crew.CrewMakeup.Clear();
        crew.Leader!.Upgrades = [new() { Id = Id(41) }];

        Run(UserDataScripts.SaveUserData(_data));

        Assert.Equal(["#1 1 1 Fen 2031-05-17 00:00:00 1 0", "#2 0 0 Theirs never 0 0"], _tables.Rows("UserData"));
        Assert.Equal(["#10 Renamed 1 9 40 6 7 #20 0 #1", "#11 Leaderless 0 0 35 0 0 null 0 #1"], _tables.Rows("Player_Crew"));
        // Entry #21 is gone and #20 was deleted and inserted again, so it now follows the
        // untouched #22. The first three characters of a row are its id.
        Assert.Equal(["#22", "#20"], _tables.Rows("Player_CrewModel").Select(row => row[..3]));
        Assert.Equal(["#1 #10 #20 #41"], _tables.Rows("Player_CrewModel_Upgrade_Lookup"));
    }

    [Fact]
    public void No_crews_give_no_text_and_conditions_only_empty_lines()
    {
        Assert.Equal("", UserDataScripts.CreateCrewString(Id(1), null).Text);
        Assert.Equal("", UserDataScripts.CreateCrewString(Id(1), []).Text);

        var member = new CrewModel();
        var plain = UserDataScripts.CreateCrewModelInsertString(Id(1), Id(10), member, false).Text;
        member.Conditions = [new("Dazed", "", false, 1, 1), new("Dread", "", true, 2, 1)];
        // Each of the two conditions adds one line break and no statement.
        Assert.Equal(plain + "\n\n", UserDataScripts.CreateCrewModelInsertString(Id(1), Id(10), member, false).Text);
    }

    [Fact]
    public void A_script_too_large_for_one_command_comes_apart_into_statements_that_fit()
    {
        // Repeating one crew is enough, as the script is only parsed and counted here, never run.
        _data.Crews = [.. Enumerable.Repeat(_data.Crews[0], 100)];

        var script = UserDataScripts.SaveUserData(_data);

        // SQL Server takes at most 2100 parameters in one command; this makes sure that the script
        // really exceeds that.
        Assert.True(script.Values.Count > 2100);
        // Equal counts show that the script splits at whole statements, with no IF cut in two.
        Assert.Equal(TSql.Parse(script.Text).Count, script.Statements.Count);
        Assert.All(script.Statements, statement => Assert.InRange(statement.Values.Count, 1, 2100));
    }

    /// <summary>SQLite has no IF, so each branch is chosen here; what is inside it is run as it stands.</summary>
    private void Run(SqlText script)
    {
        // The command keeps the parameters of the whole script while its text is replaced for each
        // step below.
        using var command = script.CreateCommand(_tables.Connection);
        // The cast throws if a script has a top-level statement other than IF.
        foreach (var branch in TSql.Parse(script.Text).Cast<IfStatement>())
        {
            // SQLite can evaluate the predicate as a column: EXISTS (...) gives 1 or 0, read as a
            // long.
            command.CommandText = "SELECT " + TSql.TextOf(branch.Predicate);
            // Both branches must be BEGIN ... END blocks, and a script needs an ELSE wherever its
            // predicate can be false.
            var block = (BeginEndBlockStatement)(command.ExecuteScalar() is 1L ? branch.ThenStatement : branch.ElseStatement);
            // Nothing is put between the statements, so several in one block rely on the
            // semicolons in their own text.
            command.CommandText = string.Concat(block.StatementList.Statements.Select(TSql.TextOf));
            command.ExecuteNonQuery();
        }
    }
}
