using Avalonia.Controls;
using Avalonia.Controls.Templates;

namespace Gloamreach.App.Controls;

/// <summary>
/// Finds a view model's view beside it: <c>CrewScrollList</c> is shown by <c>CrewScrollListView</c>, and <c>ShellViewModel</c>
/// by <c>ShellView</c>. A class without a view of its own takes that of its base class.
/// </summary>
public sealed class ViewLocator : IDataTemplate
{
    public static Control Create(object viewModel)
    {
        var type = ViewTypeOf(viewModel.GetType()) ?? throw new InvalidOperationException($"{viewModel.GetType().Name} has no view.");
        var view = (Control)Activator.CreateInstance(type)!;
        view.DataContext = viewModel;
        return view;
    }

    public bool Match(object? data) => data is not (null or Control) && ViewTypeOf(data.GetType()) is not null;

    public Control? Build(object? param) => param is null ? null : Create(param);

    private static Type? ViewTypeOf(Type? model)
    {
        if (model is null || model.Assembly != typeof(ViewLocator).Assembly)
        {
            return null;
        }

        var name = model.Name.Split('`')[0].Replace("ViewModel", "", StringComparison.Ordinal);
        return model.Assembly.GetType($"{model.Namespace}.{name}View") ?? ViewTypeOf(model.BaseType);
    }
}
