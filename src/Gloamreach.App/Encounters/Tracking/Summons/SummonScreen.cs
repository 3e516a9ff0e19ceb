using Gloamreach.App.Shell;

namespace Gloamreach.App.Encounters;

/// <summary>The window of the summon list. Picking a model closes it.</summary>
public sealed class SummonScreen(SummonList list) : Screen
{
    public SummonList List => list;

    public ModelCard? Chosen { get; private set; }

    protected internal override void OnOpened() => list.Picked += Choose;

    protected override void OnClosed() => list.Picked -= Choose;

    private void Choose(ModelCard card)
    {
        Chosen = card;
        Close();
    }
}
