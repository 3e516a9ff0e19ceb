using Avalonia;
using Avalonia.Controls;
using Avalonia.Markup.Xaml.Templates;
using Avalonia.Metadata;

namespace Gloamreach.App.Controls;

/// <summary>The panel under a plate. Most are never opened, so its content is a template that is built at the first opening.</summary>
public sealed class EditPanel : Control
{
    public static readonly StyledProperty<bool> IsOpenProperty = AvaloniaProperty.Register<EditPanel, bool>(nameof(IsOpen));

    static EditPanel() => IsVisibleProperty.OverrideDefaultValue<EditPanel>(false);

    public bool IsOpen
    {
        get => GetValue(IsOpenProperty);
        set => SetValue(IsOpenProperty, value);
    }

    [Content]
    public Template? Content { get; set; }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsOpenProperty)
        {
            // Hidden with the focus inside, the panel would send the keyboard back to the top of the screen.
            if (!IsOpen && IsKeyboardFocusWithin && Parent is Panel row)
            {
                row.Children.OfType<SwipePlate>().FirstOrDefault()?.Focus();
            }

            IsVisible = IsOpen;
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (VisualChildren.Count == 0)
        {
            var panel = new Border { Classes = { "edit-panel" }, Child = Content?.Build() };
            LogicalChildren.Add(panel);
            VisualChildren.Add(panel);
        }

        return base.MeasureOverride(availableSize);
    }
}
