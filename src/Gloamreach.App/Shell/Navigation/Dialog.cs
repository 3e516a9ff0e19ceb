namespace Gloamreach.App.Shell;

/// <summary>A window over the screen in sight.</summary>
public abstract class Dialog : Layer;

/// <summary>A dialog that is awaited for its answer.</summary>
public abstract class Dialog<TResult> : Dialog
{
    /// <summary>The default value when the dialog was dismissed.</summary>
    public TResult? Result { get; private set; }

    protected void Close(TResult? result)
    {
        Result = result;
        Close();
    }
}
