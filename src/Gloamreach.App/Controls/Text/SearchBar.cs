using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>A search that runs as one types, on the name or on the characteristics.</summary>
public sealed partial class SearchBar : ObservableObject
{
    public SearchBar() => Fields = [.. Enum.GetValues<SearchType>().Select(type => new SearchField(this, type))];

    /// <summary>Raised when the bar was opened or closed, or its text or field has changed.</summary>
    public event Action? Changed;

    public IReadOnlyList<SearchField> Fields { get; }

    [ObservableProperty]
    public partial string Text { get; set; } = "";

    [ObservableProperty]
    public partial SearchType Field { get; set; }

    [ObservableProperty]
    public partial bool IsOpen { get; set; }

    /// <summary>Opens the bar, or closes it and ends the search.</summary>
    [RelayCommand]
    public void Toggle()
    {
        IsOpen = !IsOpen;
        Clear();
    }

    [RelayCommand]
    public void Clear() => Text = "";

    partial void OnTextChanged(string value) => Changed?.Invoke();

    partial void OnIsOpenChanged(bool value) => Changed?.Invoke();

    partial void OnFieldChanged(SearchType value)
    {
        foreach (var option in Fields)
        {
            option.IsSelected = option.Type == value;
        }

        Changed?.Invoke();
    }
}
