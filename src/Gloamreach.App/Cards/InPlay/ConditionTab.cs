using CommunityToolkit.Mvvm.ComponentModel;

namespace Gloamreach.App.Cards;

/// <summary>The button of one category of conditions.</summary>
public sealed partial class ConditionTab(ConditionCategory category) : ObservableObject
{
    public ConditionCategory Category => category;

    [ObservableProperty]
    public partial bool IsSelected { get; set; }
}
