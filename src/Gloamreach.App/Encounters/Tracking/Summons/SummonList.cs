/*
 * Keeps one accordion section per station and refills them all whenever the filter or the
 * catalogue's models change. The constructor makes the sections before it hooks up those events,
 * since CreateSummonItems walks through them. A pressed item raises Picked, which an open
 * SummonScreen turns into its choice.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>Every model by station, behind a faction filter. It outlives its window, which so reopens as it was left.</summary>
public sealed partial class SummonList : ObservableObject
{
    private readonly CatalogueStore _catalogue;
    private readonly Dictionary<Station, AccordionSection> _sections;

    public SummonList(CatalogueStore catalogue)
    {
        _catalogue = catalogue;
        _sections = SummonOffer.Stations.ToDictionary(station => station, station => Stations.Add(SectionTitles.Of(station)));
        foreach (var section in _sections.Values)
        {
            section.PropertyChanged += (_, change) => OnSectionChanged(change.PropertyName);
        }

        Filter.Changed += CreateSummonItems;
        catalogue.OnModelsAvailable += CreateSummonItems;
        CreateSummonItems();
    }

    /// <summary>
    /// SummonScreen listens only while it is open, so a list shared by two crews answers the one
    /// that asked.
    /// </summary>
    public event Action<ModelCard>? Picked;

    public FactionFilter Filter { get; } = new();

    public Accordion Stations { get; } = new() { OpensOneAtATime = true };

    public ListScroll Scroll { get; } = new();

    private bool IsAnyOpen => Stations.Sections.Any(section => section.IsExpanded);

    [RelayCommand(CanExecute = nameof(IsAnyOpen))]
    public void CollapseAllHeaders() => Stations.CollapseAll();

    private void OnSectionChanged(string? propertyName)
    {
        // Opening or folding a section moves the rows, so the list returns to its top and the
        // collapse command is checked again.
        if (propertyName == nameof(AccordionSection.IsExpanded))
        {
            Scroll.ToTop();
            CollapseAllHeadersCommand.NotifyCanExecuteChanged();
        }
    }

    private void CreateSummonItems()
    {
        foreach (var (station, section) in _sections)
        {
            // Picked is read at the press, not when the item is made, so items built earlier reach
            // whichever window is listening then.
            section.Items = SummonOffer.Models(_catalogue.Current, station, Filter.Selected)
                .ConvertAll(card => new SummonItem(card, () => Picked?.Invoke(card)));
        }

        Stations.Refresh();
    }
}
