using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>A page of the app's help, and the key under which the user data records that it was shown.</summary>
public sealed record HelpPage(string Key, string SubCategory)
{
    public HelpPage(string name)
        : this(name, name)
    {
    }
}

/// <summary>Opens the rules reference, and the help pages that screens show the first time they are used.</summary>
public sealed class HelpPages(Navigator navigator, CatalogueStore catalogue, ImageStore images, UserDataStore store)
{
    public const string Category = "App Help";

    public static HelpPage Overview { get; } = new(Category, "Overview");

    public static HelpPage CrewList { get; } = new("Crew List Interactions");

    public static HelpPage CrewMembers { get; } = new("Crew Member Interactions");

    public static HelpPage AlteringFormats { get; } = new("Altering Formats");

    public static HelpPage VictoryPoints { get; } = new("Tracking Victory Points");

    public static HelpPage CrewTracking { get; } = new("Crew and Soulstone Tracking");

    public static IReadOnlyList<HelpPage> All { get; } = [Overview, CrewList, CrewMembers, AlteringFormats, VictoryPoints, CrewTracking];

    public bool WasShown(HelpPage page) => store.UserData.ShowTutorials.ContainsKey(page.Key);

    /// <summary>Opens the page unless it was shown before, and says whether it did.</summary>
    public bool ShowOnce(HelpPage page)
    {
        var isFirstTime = store.UserData.ShowTutorials.TryAdd(page.Key, true);
        if (isFirstTime)
        {
            ShowReferenceSection(Category, page.SubCategory);
        }

        return isFirstTime;
    }

    public void InitializeReferenceScreen() => navigator.Open(new ReferenceScreen(catalogue.Current.References, images));

    public void ShowReferenceSection(string categoryName, string subCategoryName)
    {
        var screen = new ReferenceScreen(catalogue.Current.References, images);
        screen.SetReferenceSection(categoryName, subCategoryName);
        navigator.Open(screen);
        store.SaveUserDataToLocalStorage();
    }
}
