using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Markup.Xaml;
using Gloamreach.App.Shell;

namespace Gloamreach.App;

/// <summary>The theme, and on the desktop the one window. Tests use the theme alone and open windows of their own.</summary>
public sealed class GloamreachApplication : Application
{
    public AppManager? Manager { get; init; }

    public override void Initialize() => AvaloniaXamlLoader.Load(this);

    public override async void OnFrameworkInitializationCompleted()
    {
        base.OnFrameworkInitializationCompleted();
        if (Manager is not { } manager || ApplicationLifetime is not IClassicDesktopStyleApplicationLifetime desktop)
        {
            return;
        }

        desktop.MainWindow = new MainWindow(manager.Shell);
        var safetyNet = new SafetyNet(desktop.MainWindow, manager.Shell, manager.Local);
        desktop.Exit += (_, _) => safetyNet.Dispose();
        await manager.StartAsync();
    }
}
