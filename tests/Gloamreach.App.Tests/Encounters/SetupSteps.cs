/*
 * Opens the app at a set-up screen by clicking through its labels, and boils what a screen or a
 * drawn set-up holds down to schemes and text that tests can compare.
 */
using Gloamreach.Rules;

namespace Gloamreach.App.Tests.Encounters;

/// <summary>Steps and records that the tests of the set-up screens share.</summary>
internal static class SetupSteps
{
    public const string Standard = "Harrowline 2017";
    public const string Paired = "Harrowline 2018";

    public static async Task<AppDriver> OpenAsync(AppSetup setup, params string[] buttons)
    {
        var app = await AppDriver.StartAsync(setup);
        app.ClickEach(buttons);
        return app;
    }

    public static void ClickEach(this AppDriver app, params IEnumerable<string> labels)
    {
        foreach (var label in labels)
        {
            app.Click(label);
        }
    }

    /// <summary>The format's schemes that the screen in sight names.</summary>
    public static List<Scheme> SchemesShown(this AppDriver app, string formatName) =>
        app.Catalogue.Format(formatName).Schemes.FindAll(scheme => app.Texts.Contains(scheme.Name));

    /// <summary>
    /// Single throws when no format, or more than one, has this display name.
    /// </summary>
    public static Format Format(this Catalogue catalogue, string name) =>
        catalogue.Formats.Single(format => format.FormatNameDisplay == name);

    public static T Drawn<T>(this T target, Catalogue catalogue, string formatName)
        where T : ISetupTarget
    {
        // The fixed seed makes the random draw repeat from run to run.
        new FormatSetup(target, catalogue, new Random(3)).ChooseFormat(catalogue.Format(formatName));
        return target;
    }

    /// <summary>
    /// Order sorts the scheme names, so two targets with the same schemes in another order give the
    /// same text.
    /// </summary>
    public static string Describe(this ISetupTarget target) =>
        $"{target.Deployment?.DeploymentName} | {target.Strategy?.StrategyName} | " +
        string.Join(", ", target.Schemes.Select(scheme => scheme.Name).Order());
}
