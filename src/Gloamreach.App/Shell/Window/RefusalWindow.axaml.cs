using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Gloamreach.App.Shell;

/// <summary>Tells a player who started the program from a menu why nothing else opens. Closing it ends the process.</summary>
public sealed partial class RefusalWindow : Window
{
    public RefusalWindow(Refusal refusal)
    {
        DataContext = refusal;
        InitializeComponent();
    }

    protected override void OnOpened(EventArgs e)
    {
        base.OnOpened(e);
        CloseButton.Focus();
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Key is Key.Enter or Key.Escape && !e.Handled)
        {
            e.Handled = true;
            Close();
        }
    }

    private void OnCloseClicked(object? sender, RoutedEventArgs e) => Close();
}
