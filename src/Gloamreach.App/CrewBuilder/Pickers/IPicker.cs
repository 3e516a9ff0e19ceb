using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The picker that a plate belongs to, which decides what its gestures do.</summary>
internal interface IPicker
{
    /// <summary>The plate's face as the crew now stands, given the one that the card has anywhere.</summary>
    ModelFace FaceOf(Listing listing, ModelFace printed);

    /// <summary>Whose colours the buttons of the edit panel take.</summary>
    Faction ButtonFactionOf(Listing listing);

    void OnEditPanelToggled(PickerItem item);

    /// <param name="isFromEditPanel">Its button was pressed, rather than the plate swiped or double-clicked.</param>
    void Add(PickerItem item, bool isFromEditPanel);

    Task ViewAsync(Listing listing, SlideFrom from);
}
