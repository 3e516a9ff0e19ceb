using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Encounters;

/// <summary>The saved user formats: as the list that manages them, or on offer to a new encounter.</summary>
public sealed partial class UserFormatList : Screen
{
    private readonly UserFormatShelf _shelf;
    private readonly Action<UserFormat> _open;
    private Action? _openNew;
    private Action<UserFormat>? _import;

    private UserFormatList(UserFormatShelf shelf, Action<UserFormat> open) => (_shelf, _open) = (shelf, open);

    public RowCollection<NewFormatItem> Rows { get; } = [];

    public ListScroll Scroll { get; } = new();

    public bool IsImporting => _import is not null;

    public string Title => IsImporting ? "Import a Format" : "Formats";

    public bool IsEmpty => Rows.Count == 0;

    public string EmptyAdvice => IsImporting
        ? "Save a set-up under Formats on the start screen, and it is offered here to every new encounter."
        : "Press New Format to put together a deployment, a strategy and schemes that you can play again and again.";

    public static UserFormatList ForManaging(UserFormatShelf shelf, Action<UserFormat> open, Action openNew) =>
        new(shelf, open) { _openNew = openNew };

    public static UserFormatList ForImport(UserFormatShelf shelf, Action<UserFormat> open, Action<UserFormat> import) =>
        new(shelf, open) { _import = import };

    /// <summary>The back key returns to the encounter; the list of the start menu is left by its home button alone.</summary>
    public override void Back()
    {
        if (IsImporting)
        {
            Close();
        }
    }

    internal void Open(UserFormat format) => _open(format);

    internal void Import(UserFormat format)
    {
        _import?.Invoke(format);
        Close();
    }

    internal Task DeleteAsync(UserFormat format) => RefreshAfterAsync(_shelf.DeleteAsync(format));

    internal Task RenameAsync(UserFormat format) => RefreshAfterAsync(_shelf.RenameAsync(format));

    internal Task CopyAsync(UserFormat format) => RefreshAfterAsync(_shelf.CopyAsync(format));

    protected internal override void OnShown() => RefreshDisplay();

    [RelayCommand]
    private void NewFormat() => _openNew?.Invoke();

    private async Task RefreshAfterAsync(Task change)
    {
        await change;
        RefreshDisplay();
    }

    /// <summary>Every save stores a new record, so a plate whose record is still stored is up to date and keeps its place.</summary>
    private void RefreshDisplay()
    {
        var before = Rows.ToDictionary(row => row.UserFormat);
        Rows.Show(_shelf.List().Select(format => before.GetValueOrDefault(format) ?? new NewFormatItem(this, format)));
        OnPropertyChanged(nameof(IsEmpty));
        if (before.Count > 0 && Rows.Count > before.Count)
        {
            Scroll.Reveal(Rows[^1]);
        }
    }
}
