/*
 * Fills one reusable list with rows for whichever kind of option it is asked to offer. The rows
 * keep no state of their own and put their questions to the set-up, so each choice ends in a
 * refresh that makes the rows and the panel's texts be read again. Picking a format, deployment or
 * strategy goes straight back to the summary, while schemes are ticked in place until the panel
 * may be left.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The format screen's second panel: the formats, deployments, strategies or schemes on offer, one list at a time.</summary>
public sealed partial class OptionChoice(FormatSetup setup, Action returnToSummary, Action onFormatChosen) : ObservableObject
{
    private EncounterType _kind;

    public RowCollection<OptionItem> Rows { get; } = [];

    public ListScroll Scroll { get; } = new();

    /// <summary>
    /// The enum member's own name becomes part of the text, as in "Choose a Deployment", so
    /// renaming a member changes what the user reads.
    /// </summary>
    public string Title => IsSchemeList ? "Choose Schemes" : $"Choose a {_kind}";

    public bool IsSchemeList => _kind == EncounterType.Scheme;

    public string Hint => _kind switch
    {
        EncounterType.Format => "Choosing a format flips new cards. Press Continue to keep the present draw.",
        EncounterType.Scheme => "When the list is full, untick a scheme to make room for another.",
        EncounterType.Strategy when setup.IsPaired => "In this format each strategy brings its own paired scheme.",
        _ => "Your choice takes the place of the card that was flipped.",
    };

    /// <summary>
    /// The scheme list alone holds the user back, until the set-up has all its schemes; the other
    /// lists can be left without choosing.
    /// </summary>
    public bool CanLeave => !IsSchemeList || setup.HasAllSchemes;

    /// <summary>
    /// The pattern serves to name the two parts: a count of 3 with a limit of 5 reads "3/5".
    /// </summary>
    public string SchemesCount => IsSchemeList && setup.SchemeCount is var (count, limit) ? $"{count}/{limit}" : "";

    public string? PairedInfoLegend => IsSchemeList && setup.IsPaired
        ? $"P = Paired ({setup.CountSchemes(paired: true)}/{SchemeLimits.Paired}) \n"
            + $" F = Flipped({setup.CountSchemes(paired: false)}/{SchemeLimits.Flipped})"
        : null;

    internal void Offer(EncounterType kind)
    {
        // Set before the refresh below, because the title, the hint and the right to leave are
        // worked out from it.
        _kind = kind;
        // With no format selected, a blank one stands in, so that the lists below have something
        // to read from.
        var format = setup.SelectedFormat ?? new Format();
        Rows.Show(kind switch
        {
            EncounterType.Deployment => format.Deployments.Select(DeploymentRow),
            EncounterType.Strategy => format.Strategies.Select(StrategyRow),
            EncounterType.Scheme => format.Schemes.Select(scheme => SchemeRow(format, scheme)),
            _ => setup.Formats.Select(FormatRow),
        });
        // The same list serves each kind, so the position left by the last one must not carry
        // over.
        Scroll.ToTop();
        Refresh();
    }

    [RelayCommand(CanExecute = nameof(CanLeave))]
    private void Leave() => returnToSummary();

    private OptionItem FormatRow(Format format) => new(format.FormatNameDisplay, () => setup.IsChosen(format), () =>
    {
        // The callback comes last, when the set-up already has the new format and the summary has
        // been asked for.
        ChooseAndLeave(setup.ChooseFormat, format);
        onFormatChosen();
    });

    private OptionItem DeploymentRow(Deployment deployment) =>
        new(deployment.DeploymentName, () => setup.IsChosen(deployment), () => ChooseAndLeave(setup.ChooseDeployment, deployment));

    private OptionItem StrategyRow(Strategy strategy) =>
        new(strategy.StrategyName, () => setup.IsChosen(strategy), () => ChooseAndLeave(setup.ChooseStrategy, strategy));

    /// <summary>
    /// The symbol and the fixed mark are settled when the row is built, but the tick and the room
    /// are asked for anew, since ticking one scheme can crowd out others.
    /// </summary>
    private OptionItem SchemeRow(Format format, Scheme scheme) => new(scheme.Name, () => setup.IsChosen(scheme), () => Toggle(scheme))
    {
        Symbol = !setup.IsPaired ? null : scheme.IsPaired ? "P" : "F",
        IsFixed = SchemeLimits.IsFixed(format, scheme),
        HasRoom = () => setup.CanTick(scheme),
    };

    private void ChooseAndLeave<TOption>(Action<TOption> choose, TOption option)
    {
        choose(option);
        Refresh();
        returnToSummary();
    }

    private void Toggle(Scheme scheme)
    {
        setup.ToggleScheme(scheme);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var row in Rows)
        {
            row.Refresh();
        }

        // A change without a property name makes bindings read all the panel's computed properties
        // again; none of them announces itself.
        OnPropertyChanged(string.Empty);
        // The command does not follow property changes, so it has to be told separately that the
        // answer of CanLeave may differ.
        LeaveCommand.NotifyCanExecuteChanged();
    }
}
