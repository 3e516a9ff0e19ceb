using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The plate of a model or an upgrade in a picker, with its edit panel.</summary>
public sealed partial class PickerItem : EditableRow
{
    private readonly IPicker _picker;
    private ModelFace? _printed;
    private ModelFace? _face;

    internal PickerItem(IPicker picker, Listing listing) => (_picker, Listing) = (picker, listing);

    public Listing Listing { get; }

    // Made when the plate first comes into sight.
    public ModelFace Face => _face ??= CurrentFace;

    public bool IsInvalid => !Listing.IsValid;

    public Faction ButtonFaction => _picker.ButtonFactionOf(Listing);

    private ModelFace CurrentFace => _picker.FaceOf(Listing, _printed ??= Listing.Match(ModelFace.Listed, ModelFace.Listed));

    public override void ToggleEditPanel()
    {
        base.ToggleEditPanel();
        _picker.OnEditPanelToggled(this);
    }

    /// <summary>Redraws the plate if a change of the crew has changed it.</summary>
    internal void Refresh()
    {
        if (_face is not null)
        {
            SetProperty(ref _face, CurrentFace, nameof(Face));
            OnPropertyChanged(nameof(IsInvalid));
        }
    }

    [RelayCommand]
    private void Add() => _picker.Add(this, isFromEditPanel: false);

    [RelayCommand]
    private void AddFromEditPanel() => _picker.Add(this, isFromEditPanel: true);

    [RelayCommand]
    private Task ViewAsync() => _picker.ViewAsync(Listing, SlideFrom.Right);

    [RelayCommand]
    private Task ViewFromEditPanelAsync()
    {
        IsEditPanelShown = false;
        return _picker.ViewAsync(Listing, SlideFrom.None);
    }
}
