using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>A set-up's summary and its lists of options, as two panels. It opens on the list of formats.</summary>
public partial class FormatScreen : Screen
{
    private readonly FormatSummary _summary;
    private readonly OptionChoice _choice;

    public FormatScreen(FormatSetup setup, HelpPages help)
    {
        _summary = new FormatSummary(this, setup);
        _choice = new OptionChoice(setup, ShowSummary, () => help.ShowOnce(HelpPages.AlteringFormats));
        _choice.Offer(EncounterType.Format);
        Panel = _choice;
    }

    [ObservableProperty]
    public partial object Panel { get; private set; }

    [ObservableProperty]
    public partial SlideFrom From { get; private set; }

    public virtual string Title => "Format";

    /// <summary>An encounter's set-up has none: it is stored with the encounter.</summary>
    public virtual ICommand? SaveCommand => null;

    /// <summary>The back key leaves a list even when its own back button is withheld.</summary>
    public override void Back()
    {
        if (Panel == _choice)
        {
            ShowSummary();
        }
        else
        {
            Leave();
        }
    }

    internal void ShowOptions(EncounterType kind)
    {
        _choice.Offer(kind);
        From = SlideFrom.Right;
        Panel = _choice;
    }

    protected virtual void Leave() => Close();

    private void ShowSummary()
    {
        From = SlideFrom.Left;
        Panel = _summary;
    }
}
