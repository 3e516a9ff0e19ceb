using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>
/// The plate of a model or an upgrade. Its cost and cache badges are made the first time a face has one to show, so that
/// the rows of a list without costs, such as the collection, carry neither them nor their bindings.
/// </summary>
public sealed partial class ModelFaceView : UserControl
{
    private CostBadge? _cost;
    private CostBadge? _cache;

    public ModelFaceView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);

        // A face is a record that never changes, so its badges are filled in whenever the plate is given another.
        var face = DataContext as ModelFace;
        Show(ref _cost, column: 3, face?.Cost, face, badge =>
        {
            badge.MinWidth = 120;
            badge.Label = face?.CostLabel;
            badge.Classes.Set("unaffordable", face?.IsUnaffordable == true);
        });
        Show(ref _cache, column: 4, face?.Cache, face, badge => badge.Label = "CACHE");
    }

    private void Show(ref CostBadge? badge, int column, string? value, ModelFace? face, Action<CostBadge> fill)
    {
        if (string.IsNullOrEmpty(value))
        {
            badge?.IsVisible = false;
            return;
        }

        if (badge is null)
        {
            badge = new() { Margin = new(0, 0, 26, 0) };
            Grid.SetColumn(badge, column);
            Plate.Children.Add(badge);
        }

        badge.Faction = face!.Faction;
        badge.Value = value;
        fill(badge);
        badge.IsVisible = true;
    }
}
