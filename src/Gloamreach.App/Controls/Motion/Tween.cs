namespace Gloamreach.App.Controls;

/// <summary>One running animation.</summary>
public sealed class Tween(Action<double> step)
{
    public bool IsRunning { get; private set; } = true;

    /// <summary>Jumps to the end.</summary>
    public void Finish()
    {
        if (IsRunning)
        {
            IsRunning = false;
            step(1);
        }
    }

    /// <summary>Stays where it is.</summary>
    public void Stop() => IsRunning = false;

    internal void Step(double share) => step(share);
}
