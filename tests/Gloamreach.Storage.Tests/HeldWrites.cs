namespace Gloamreach.Storage.Tests;

/// <summary>Keeps the writes that are left to another thread until the test runs them, newest first.</summary>
internal sealed class HeldWrites : TaskScheduler
{
    private readonly List<Task> _held = [];

    public void RunNewestFirst()
    {
        var held = Enumerable.Reverse(_held).ToList();
        _held.Clear();
        held.ForEach(task => TryExecuteTask(task));
    }

    protected override IEnumerable<Task> GetScheduledTasks() => _held;

    protected override void QueueTask(Task task) => _held.Add(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
}
