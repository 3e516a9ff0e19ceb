using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>
/// A list of view models, each shown by its own view, which is the item's container: no presenter stands around each
/// item, as it does in a plain items control. A view that a row removes is dropped, and a new row gets a new view.
/// </summary>
public sealed class ViewItems : ItemsControl
{
    // Styles that select the items control select this one too.
    protected override Type StyleKeyOverride => typeof(ItemsControl);

    protected override bool NeedsContainerOverride(object? item, int index, out object? recycleKey)
    {
        recycleKey = null;
        return item is not Control;
    }

    protected override Control CreateContainerForItemOverride(object? item, int index, object? recycleKey) => ViewLocator.Create(item!);

    // The view has the item as its data from the start, and shows nothing else.
    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
    }

    protected override void ClearContainerForItemOverride(Control container)
    {
    }
}
