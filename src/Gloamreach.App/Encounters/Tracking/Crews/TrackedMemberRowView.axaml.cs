using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class TrackedMemberRowView : UserControl
{
    public TrackedMemberRowView() => InitializeComponent();
}
