using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>A tracked member's conditions and their rows on its card. A row keeps its place when its stack changes.</summary>
public sealed partial class HeldConditions
{
    private readonly Navigator _navigator;
    private readonly Banner _banner;
    private readonly TrackedModel _model;

    public HeldConditions(Navigator navigator, Banner banner, TrackedModel model, Faction faction)
    {
        (_navigator, _banner, _model) = (navigator, banner, model);
        Panel = new InfoPanelScript("CONDITIONS", faction, []);
        model.Member.Conditions.ForEach(condition => ShowRow(condition.Name));
    }

    public InfoPanelScript Panel { get; }

    /// <summary>The member's stack of a condition as a row shows it; empty when the member does not have it.</summary>
    public string AmountText(string name) =>
        _model.FindCondition(name) is { } held ? FormattableString.Invariant($"x{held.CurrentStackAmount}") : "";

    public void Add(Condition condition)
    {
        _model.AddCondition(condition);
        ShowRow(condition.Name);
        _banner.Show("Condition Added", BannerStyle.GainedInPlay);
    }

    [RelayCommand]
    private void OpenList() => _navigator.Open(new ConditionListScreen(_navigator, this), SlideFrom.Right);

    private void OpenWindow(InfoScript row)
    {
        if (_model.FindCondition(row.DisplayName) is { } held)
        {
            _navigator.Open(new ConditionWindow(_model, held, changed: () => ShowRow(held.Name)));
        }
    }

    private void ShowRow(string name)
    {
        var row = Panel.Rows.FirstOrDefault(shown => shown.DisplayName == name);
        if (row is null)
        {
            Panel.Rows.Add(row = new InfoScript(name, OpenWindow));
        }

        row.Amount = AmountText(name);
        if (_model.FindCondition(name) is null)
        {
            Panel.Rows.Remove(row);
        }
    }
}
