namespace Gloamreach.App.Controls;

/// <summary>The row of seven seals with which factions are chosen.</summary>
public sealed class FactionFilter
{
    private readonly bool _choosesOne;

    /// <param name="choosesOne">A press chooses that faction alone, rather than adding it to the choice or taking it out.</param>
    public FactionFilter(bool choosesOne = false)
    {
        _choosesOne = choosesOne;
        Options = [.. FactionExtension.All.Select(faction => new FactionOption(this, faction))];
    }

    /// <summary>Raised when the user presses a seal.</summary>
    public event Action? Changed;

    public IReadOnlyList<FactionOption> Options { get; }

    public IReadOnlyList<Faction> Selected => [.. Options.Where(option => option.IsSelected).Select(option => option.Faction)];

    /// <summary>With nothing chosen, every faction passes.</summary>
    public bool Allows(Faction faction) => Selected is [] || Selected.Contains(faction);

    /// <summary>Sets the choice without raising <see cref="Changed"/>; with no argument, clears it.</summary>
    public void Select(params IReadOnlyList<Faction> factions)
    {
        foreach (var option in Options)
        {
            option.IsSelected = factions.Contains(option.Faction);
        }
    }

    internal void Press(FactionOption option)
    {
        if (_choosesOne)
        {
            Select(option.Faction);
        }
        else
        {
            option.IsSelected = !option.IsSelected;
        }

        Changed?.Invoke();
    }
}
