using System.Globalization;
using Gloamreach.Storage;

// Saves user data into the given folder again and again, for the test that kills it. Every crew bears the save's number.
// Given how it is to end as well (SIGTERM, exit or crash), it instead leaves one save waiting and ends that way.
if (args is [var folder, var ending])
{
    var waiting = new FileIOWrapper(folder, TimeProvider.System, new NeverRun());
    using var lastWrites = new LastWrites(waiting);
    _ = waiting.SaveUserDataToLocalStoreSoon(new UserData { ModelSortBy = "Soulstone" });
    Console.WriteLine("waiting");
    if (ending == "exit")
    {
        Environment.Exit(0);
    }
    else if (ending == "crash")
    {
        new Thread(() => throw new InvalidOperationException("A failure that nothing catches.")).Start();
    }

    Thread.Sleep(Timeout.Infinite);
}

var files = new FileIOWrapper(args[0], TimeProvider.System);
var data = new UserData { Crews = [.. Enumerable.Range(0, 400).Select(_ => new Crew())] };
for (var number = 0; ; number++)
{
    var name = number.ToString("D2000", CultureInfo.InvariantCulture);
    data.Crews.ForEach(crew => crew.Name = name);
    files.SaveUserDataToLocalStore(data);
    Console.WriteLine(number);
}

/// <summary>Holds every write that is left to another thread, so that only the end of the process can write it.</summary>
internal sealed class NeverRun : TaskScheduler
{
    protected override IEnumerable<Task> GetScheduledTasks() => [];

    protected override void QueueTask(Task task)
    {
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
}
