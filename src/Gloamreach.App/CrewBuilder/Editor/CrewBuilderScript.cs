using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Opens a crew in the editor. Each opening gets a draft and a screen of its own, so nothing is left to reset.</summary>
public sealed class CrewBuilderScript(
    ShellViewModel shell, CatalogueStore catalogue, UserDataStore store, HelpPages help, EditorRoutes routes)
{
    /// <summary>A new crew starts with the choice of its leader.</summary>
    public void InstantiateCrew(Crew crew, bool isNewCrew)
    {
        var draft = new CrewDraft(catalogue.Current, crew);
        var saver = new CrewSaver(draft, crew, store, shell);
        var plates = new CrewPlates(draft, new PlateActions(draft, shell, routes));
        var exporter = new CrewExporter(draft, saver, shell, routes);
        shell.Navigator.SwitchTo(new CrewItemManager(draft, plates, saver, exporter, shell.Navigator, catalogue, help));
        if (isNewCrew)
        {
            plates.AddLeader.AddCommand.Run();
        }
    }
}
