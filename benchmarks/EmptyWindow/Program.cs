using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Themes.Fluent;
using Gloamreach.App;

// The yardstick of start-up: the app's toolkit, platform options and window, with nothing in it.
// Its colour is that of a usable menu tile, so that one probe times both.
AppBuilder.Configure<Application>().UseDesktop().Start(
    (app, _) =>
    {
        app.Styles.Add(new FluentTheme());
        app.Run(new Window
        {
            Width = 540,
            Height = 960,
            WindowStartupLocation = WindowStartupLocation.CenterScreen,
            Background = Brush.Parse("#2A231F"),
        });
    },
    args);
