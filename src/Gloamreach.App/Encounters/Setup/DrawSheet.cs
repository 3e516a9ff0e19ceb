using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>What a set-up holds at the moment, as the screens show it. A line that a draw did not reach is empty.</summary>
public sealed class DrawSheet : ObservableObject
{
    private readonly FormatSetup _setup;

    public DrawSheet(FormatSetup setup)
    {
        _setup = setup;
        setup.Changed += () => OnPropertyChanged(string.Empty);
    }

    public bool HasFormat => _setup.SelectedFormat is not null;

    public string FormatName => _setup.SelectedFormat?.FormatNameDisplay ?? "No Default Format Found";

    public DrawnOption Deployment => new(_setup.Target.Deployment?.DeploymentName, _setup.Target.Deployment?.SelectedCardValue);

    public DrawnOption Strategy => new(_setup.Target.Strategy?.StrategyName, _setup.Target.Strategy?.SelectedCardValue);

    public IReadOnlyList<DrawnOption> Schemes =>
        [.. _setup.SchemesInDisplayOrder.Select(scheme => new DrawnOption(scheme.Name, scheme.SelectedCardValue))];

    public bool HasNoSchemes => _setup.Target.Schemes.Count == 0;

    public string SchemeNames => _setup.SchemeNames;
}

/// <summary>An option beside the card that selected it.</summary>
public sealed record DrawnOption(string? Name, string? Card);
