using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>The row of chips that narrow a list to what is marked in the collection.</summary>
public sealed partial class MarkFilter(bool offersPainted = true) : ObservableObject
{
    /// <summary>Raised when the user presses a chip.</summary>
    public event Action? Changed;

    public bool OffersPainted => offersPainted;

    [ObservableProperty]
    public partial Marks Chosen { get; set; }

    [RelayCommand]
    private void ToggleFilterModelOption(Marks mark)
    {
        Chosen ^= mark;
        Changed?.Invoke();
    }
}
