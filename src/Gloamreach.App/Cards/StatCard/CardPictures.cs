using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>Those of a model's pictures that could be found, shown one at a time.</summary>
public sealed partial class CardPictures(IReadOnlyList<byte[]> pictures, CrewModel? member) : ObservableObject
{
    private readonly PictureCycle _cycle = new(pictures.Count, member);

    public byte[]? Current => pictures.ElementAtOrDefault(_cycle.Index);

    public bool CanStep => _cycle.CanStep;

    [RelayCommand]
    private void Previous() => Step(-1);

    [RelayCommand]
    private void Next() => Step(+1);

    private void Step(int step)
    {
        _cycle.Step(step);
        OnPropertyChanged(nameof(Current));
    }
}
