namespace Gloamreach.App.Controls;

/// <summary>Sections that fold, as one flat list of headers and rows for a <see cref="RowList"/>.</summary>
public sealed class Accordion
{
    private readonly List<AccordionSection> _sections = [];

    /// <summary>Raised after the user has folded or unfolded a section.</summary>
    public event Action? Toggled;

    public RowCollection<object> Rows { get; } = [];

    public IReadOnlyList<AccordionSection> Sections => _sections;

    /// <summary>Opening a section closes the others.</summary>
    public bool OpensOneAtATime { get; init; }

    /// <summary>A section without rows shows no header either.</summary>
    public bool HidesEmptySections { get; init; }

    /// <summary>Adds a section; it shows at the next <see cref="Refresh"/>. One that cannot fold is always open.</summary>
    public AccordionSection Add(string title, bool canFold = true)
    {
        var section = new AccordionSection(this, title, canFold);
        _sections.Add(section);
        return section;
    }

    public void CollapseAll()
    {
        Collapse(except: null);
        Refresh();
    }

    /// <summary>Shows the sections as they now are. Call it once after changing their rows.</summary>
    public void Refresh() => Rows.Show(_sections
        .Where(section => section.IsShown && (section.Items.Count > 0 || !HidesEmptySections))
        .SelectMany(section => section.IsExpanded ? section.Items.Prepend(section) : [section]));

    internal void Toggle(AccordionSection section)
    {
        section.IsExpanded = !section.IsExpanded;
        if (OpensOneAtATime)
        {
            Collapse(except: section);
        }

        Refresh();
        Toggled?.Invoke();
    }

    private void Collapse(AccordionSection? except)
    {
        foreach (var section in _sections.Where(section => section.CanFold && section != except))
        {
            section.IsExpanded = false;
        }
    }
}
