/*
 * Builds the local data and the online services over a temporary folder and a fake clock, so a
 * test can start, restart and stop them without a real installation. The folder, the clock and
 * both settings objects last as long as the device, whereas Restart replaces Local and Online, so
 * callers should fetch those again afterwards. Time moves only when a test or a method here
 * advances it.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Services.Tests;

/// <summary>One installation without its window: a data folder, a clock and the online services.</summary>
internal sealed class Device : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WebApiSettings _webApi = new();
    private readonly CloudSettings _cloud = new();

    public Device(DevWebApi? api = null, DevCloud? cloud = null)
    {
        if (api is not null)
        {
            (_webApi.Root, _webApi.PassPhrase, _webApi.InitializationVector) =
                (api.Root, api.Secret.PassPhrase, api.Secret.InitializationVector);
        }

        if (cloud is not null)
        {
            (_cloud.ServiceUrl, _cloud.IdentityPoolId) = (cloud.ServiceUrl, cloud.IdentityPoolId);
        }

        (Local, Online) = Start();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The running services were given this same object, so a test can still change it after the
    /// start.
    /// </summary>
    public CloudSettings CloudSettings => _cloud;

    public LocalData Local { get; private set; }

    public OnlineServices Online { get; private set; }

    /// <summary>
    /// A log that was never written reads as empty, where ReadAllText would throw.
    /// </summary>
    public string ErrorLog => File.Exists(_folder[FileIOWrapper.ERRORLOG_FILENAME])
        ? File.ReadAllText(_folder[FileIOWrapper.ERRORLOG_FILENAME], Encoding.UTF32)
        : "";

    public Device SignedInAs(DemoAccount account) => this.With(_ => Online.Session.SetUserInfo(new UserInfo { Id = account.Id }));

    public void Restart(TimeSpan after = default)
    {
        // The old services stop before the clock moves, so they do not react to the jump, and the
        // new ones start at the later time.
        Stop();
        Time.Advance(after);
        (Local, Online) = Start();
    }

    /// <summary>Every stored file but the error log, with its bytes.</summary>
    public Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(_folder.Path, "*.bytes").ToDictionary(path => path, File.ReadAllBytes);

    public BlockedFile Block(string fileName) => new(_folder[fileName]);

    /// <summary>Waits for an operation that runs into a fault, and lets a silent server's time run out.</summary>
    public async Task<T> Endure<T>(Fault kind, ScriptFault fault, Task<T> operation)
    {
        // The request must be waiting before time advances; a timeout that starts after the jump
        // would never run out.
        await fault.Reached;
        if (kind == Fault.Silence)
        {
            Time.Advance(RequestTimeout.Limit);
        }

        return await operation;
    }

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
    }

    private (LocalData, OnlineServices) Start()
    {
        var local = new LocalData(_folder.Path, _folder["program"], "1.0", Time);
        local.LoadData();
        // Lets the writes begun while loading finish, so a test that lists or blocks files finds
        // the folder settled.
        local.Files.FinishWrites();
        return (local, new OnlineServices(_webApi, _cloud, local, Time));
    }

    private void Stop()
    {
        // The online services work on the local data, so they go first.
        Online.Dispose();
        Local.Dispose();
    }
}
