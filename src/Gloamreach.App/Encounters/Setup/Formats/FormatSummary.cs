using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The format screen's first panel: what was drawn, each line leading to its list of options.</summary>
public sealed partial class FormatSummary(FormatScreen screen, FormatSetup setup)
{
    public FormatScreen Screen => screen;

    public DrawSheet Draw { get; } = new(setup);

    [RelayCommand]
    private void Choose(EncounterType kind) => screen.ShowOptions(kind);

    [RelayCommand]
    private void Generate() => setup.GenerateFormat();
}
