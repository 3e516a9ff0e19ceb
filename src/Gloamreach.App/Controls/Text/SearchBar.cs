using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>A search that runs as one types, on one of a few fields.</summary>
public sealed partial class SearchBar : ObservableObject
{
    /// <param name="fields">What can be searched; the search starts on the first. With fewer than two, no choice is shown.</param>
    public SearchBar(params IReadOnlyList<string> fields)
    {
        Fields = fields.Count > 1 ? [.. fields.Select(name => new SearchField(this, name))] : [];
        Field = fields.Count > 0 ? fields[0] : "";
    }

    /// <summary>Raised when the text or the field has changed.</summary>
    public event Action? Changed;

    public IReadOnlyList<SearchField> Fields { get; }

    [ObservableProperty]
    public partial string Text { get; set; } = "";

    [ObservableProperty]
    public partial string Field { get; set; }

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

    partial void OnFieldChanged(string value)
    {
        foreach (var option in Fields)
        {
            option.IsSelected = option.Name == value;
        }

        Changed?.Invoke();
    }
}

public sealed partial class SearchField(SearchBar owner, string name) : ObservableObject
{
    public string Name => name;

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    [RelayCommand]
    private void Choose() => owner.Field = name;
}
