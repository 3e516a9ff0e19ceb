using Avalonia;
using Avalonia.Markup.Xaml;

namespace Gloamreach.App;

/// <summary>The theme. The program and the tests each open a window of their own in it.</summary>
public sealed class GloamreachApplication : Application
{
    public override void Initialize() => AvaloniaXamlLoader.Load(this);
}
