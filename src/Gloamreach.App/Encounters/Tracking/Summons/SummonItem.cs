using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Encounters;

/// <summary>The plate of a model that can be summoned.</summary>
public sealed partial class SummonItem(ModelCard card, Action pick)
{
    public ModelFace Face => field ??= ModelFace.Listed(card);

    [RelayCommand]
    private void Pick() => pick();
}
