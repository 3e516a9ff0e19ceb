using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Cards;

/// <summary>The row that opens one page of the reference.</summary>
public sealed partial class ReferenceSubCategory(SubCategory page, Action<SubCategory> open)
{
    public string Name => page.Name;

    [RelayCommand]
    public void Open() => open(page);
}
