/*
 * Builds two in-memory formats for tests, Standard and Paired, through the shared Build method and
 * its small New helpers. The two callers pass only the schemes that set them apart; Build adds the
 * deployments, the strategies and thirteen number schemes. A call makes new objects with new ids,
 * so a test must look an option up in the same format instance that it passes on.
 */
namespace Gloamreach.Rules.Tests;

/// <summary>Small formats whose options are named after the cards that select them.</summary>
internal static class SampleFormats
{
    public static Format Standard()
    {
        var format = Build("Standard", 1, [NewScheme("Always", ""), NewScheme("Double", ""), .. SuitSchemes("Skarls")]);
        format.IsDefault = true;
        // These positions rely on Build placing the passed schemes before the numbers: index 0 is
        // Always and index 1 is Double.
        format.Schemes[0].IsDefault = true;
        format.Schemes[1].IsDouble = true;
        return format;
    }

    public static Format Paired()
    {
        // SuitSchemes leaves Skarls out here, so that suit selects only the Sentried Trove, which
        // the two jokers also select.
        List<Scheme> paired = [.. SuitSchemes(), NewScheme("Sentried Trove", "Skarls, Red, Black")];
        // Marked before Build runs, so the number schemes that it adds are not marked as paired.
        paired.ForEach(scheme => scheme.IsPaired = true);
        var format = Build("Paired", 2, paired);
        format.FormatType = FormatType.Paired;
        return format;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so scheme names must stay unique
    /// within a format.
    /// </summary>
    public static Scheme Scheme(this Format format, string name) => format.Schemes.Single(scheme => scheme.Name == name);

    public static Strategy Strategy(this Format format, string name) =>
        format.Strategies.Single(strategy => strategy.StrategyName == name);

    private static IEnumerable<Scheme> SuitSchemes(params string[] more) =>
        more.Concat(["Vorns", "Quells", "Lunets"]).Select(suit => NewScheme(suit, suit));

    // The numbers run downwards, so that 12 and 10 are met before 2 and 1.
    private static Format Build(string name, int sortNumber, List<Scheme> schemes) => new()
    {
        Id = Guid.NewGuid(),
        FormatNameDisplay = name,
        SortNumber = sortNumber,
        Deployments =
        [
            NewDeployment("Numbers", [.. Enumerable.Range(1, 13).Select(value => $"{value}")]),
            NewDeployment("Jokers", ["Red", "Black"]),
        ],
        Strategies =
        [
            .. new[] { "Vorns", "Quells", "Skarls", "Lunets" }.Select(suit => NewStrategy(suit, [suit])),
            NewStrategy("Jokers", ["Red", "Black"]),
        ],
        Schemes = [.. schemes, .. Enumerable.Range(1, 13).Reverse().Select(value => NewScheme($"No{value}", $"{value}"))],
    };

    private static Deployment NewDeployment(string name, List<string> values) =>
        new() { Id = Guid.NewGuid(), DeploymentName = name, DeploymentValues = values };

    private static Strategy NewStrategy(string name, List<string> values) =>
        new() { Id = Guid.NewGuid(), StrategyName = name, StrategyValue = values };

    private static Scheme NewScheme(string name, string value) => new() { Id = Guid.NewGuid(), Name = name, Value = value };
}
