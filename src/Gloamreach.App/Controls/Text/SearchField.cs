/*
 * Offers one search type as an option of its SearchBar: Choose writes only the bar's Field, whose
 * change handler then updates IsSelected on all the bar's options.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>The chip that chooses what is searched.</summary>
public sealed partial class SearchField(SearchBar owner, SearchType type) : ObservableObject
{
    public SearchType Type => type;

    public string Name => type.ToString();

    [ObservableProperty]
    public partial bool IsSelected { get; set; } = owner.Field == type;

    [RelayCommand]
    private void Choose() => owner.Field = type;
}
