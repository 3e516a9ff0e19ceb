/*
 * Asks how the crew is to be exported and carries out the choice. Text and QR code are made here
 * from the draft as it stands, unsaved changes included, while an upload takes the crew that
 * CrewSaver last saved. A choice of None matches no case and ends quietly.
 */
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Sharing;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The ways out of the app for the crew being edited: as text, as a QR code, and to the user's account.</summary>
public sealed class CrewExporter(CrewDraft draft, CrewSaver saver, ShellViewModel shell, EditorRoutes routes)
{
    public async Task ChooseExportAsync()
    {
        switch (await shell.Navigator.AskAsync(new ExportWindow(draft.HasUnsavedChanges)))
        {
            case ExportChoice.Text:
                await CopyCrewInfoToClipboardAsync();
                break;
            case ExportChoice.QrCode:
                routes.ShowQrCode(draft.ToCrew());
                break;
            case ExportChoice.Upload:
                await routes.Upload(saver.LastSaved);
                break;
        }
    }

    private async Task CopyCrewInfoToClipboardAsync()
    {
        // Success needs only a passing banner; a failure is told in a dialog.
        if (await shell.Clipboard.TrySetTextAsync(CrewClipboardText.Write(draft.ToCrew(), draft.Catalogue)))
        {
            shell.Banner.Show("Copied to Clipboard", BannerStyle.Copied);
        }
        else
        {
            await shell.Navigator.TellAsync("Not Copied", "This system has no clipboard to copy the crew to.");
        }
    }
}
