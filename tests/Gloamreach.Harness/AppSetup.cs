using Gloamreach.App.Cards;
using Gloamreach.Storage;

namespace Gloamreach.Harness;

/// <summary>What the app finds when it starts.</summary>
public sealed record AppSetup
{
    /// <summary>Keys as in appsettings.json, such as "WebApi:Root".</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    /// <summary>Fills the user data, given the shipped catalogue.</summary>
    public Action<UserData, Catalogue>? UserData { get; init; }

    /// <summary>Writes any other local file.</summary>
    public Action<FileIOWrapper>? Files { get; init; }

    /// <summary>Leaves the help pages unseen, so that they open as they do for a new user.</summary>
    public bool IsFirstRun { get; init; }

    public int Seed { get; init; } = 1;

    public static Catalogue ShippedCatalogue { get; } = ReadShipped(new ShippedResources(AppContext.BaseDirectory));

    public void WriteTo(FileIOWrapper files)
    {
        if (!IsFirstRun || UserData is not null)
        {
            var data = new UserData { ShowTutorials = IsFirstRun ? [] : HelpPages.All.ToDictionary(page => page.Key, _ => true) };
            UserData?.Invoke(data, ShippedCatalogue);
            files.SaveUserDataToLocalStore(data);
        }

        Files?.Invoke(files);
    }

    private static Catalogue ReadShipped(ShippedResources shipped) => new(
        shipped.Read<ModelCard>("Models"),
        shipped.Read<Upgrade>("Upgrades"),
        shipped.Read<Format>("Formats"),
        shipped.Read<Reference>("References"));
}
