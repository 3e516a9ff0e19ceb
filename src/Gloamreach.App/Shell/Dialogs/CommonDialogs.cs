namespace Gloamreach.App.Shell;

public enum UnsavedChoice
{
    Cancel,
    Discard,
    Save,
}

/// <summary>The questions that every screen asks.</summary>
public static class CommonDialogs
{
    private const string Cancel = "Cancel";

    public static Task TellAsync(this Navigator navigator, string title, string message) =>
        navigator.ShowAsync(new ChoiceDialog(title, message, "OK"));

    /// <param name="isDestructive">The choice gives something up for good, as <see cref="Layer.IsDestructive"/> says.</param>
    public static async Task<bool> ConfirmAsync(
        this Navigator navigator, string title, string message, string confirm, bool isDestructive = false) =>
        await navigator.AskAsync(new ChoiceDialog(title, message, Cancel, confirm) { IsDestructive = isDestructive }) == confirm;

    public static async Task<bool> ConfirmDeleteAsync(this Navigator navigator, string title, string message) =>
        await navigator.AskAsync(new ChoiceDialog(title, message, Cancel, "Delete") { IsDestructive = true }) is not (null or Cancel);

    /// <summary>The accepted name, or null when the dialog was dismissed.</summary>
    public static Task<string?> AskNameAsync(this Navigator navigator, string title, string name, Func<string, string?> refuse) =>
        navigator.AskAsync(new EntryDialog(title, "Name") { Text = name, Placeholder = "Type a name", Refuse = refuse });

    public static async Task<UnsavedChoice> AskAboutUnsavedAsync(this Navigator navigator, string message) =>
        await navigator.AskAsync(new ChoiceDialog("Unsaved Changes", message, Enum.GetNames<UnsavedChoice>())) is { } label
            ? Enum.Parse<UnsavedChoice>(label)
            : UnsavedChoice.Cancel;

    /// <summary>Asks what is to become of unsaved changes. True when they were saved or given up, so that the screen may go.</summary>
    public static async Task<bool> SaveOrDiscardAsync(this Navigator navigator, string message, Func<Task<bool>> save) =>
        await navigator.AskAboutUnsavedAsync(message) switch
        {
            UnsavedChoice.Save => await save(),
            UnsavedChoice.Discard => true,
            _ => false,
        };
}
