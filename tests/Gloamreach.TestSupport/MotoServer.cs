namespace Gloamreach.TestSupport;

/// <summary>The cloud's stand-in on a free loopback port. A class fixture: each test class has its own, and may wipe it.</summary>
public sealed class MotoServer : IDisposable
{
    private const string Announcement = "Running on ";

    private readonly ChildProcess _server = ChildProcess.Redirected(
        Environment.GetEnvironmentVariable("MOTO_SERVER") ?? "moto_server", "--host", "127.0.0.1", "--port", "0");

    public MotoServer() => Address = Task.Run(ReadAddressAsync);

    /// <summary>Completes when the server is listening.</summary>
    public Task<string> Address { get; }

    public void Dispose() => _server.Dispose();

    private async Task<string> ReadAddressAsync() => (await _server.AnnouncementAsync(Announcement)).Split(Announcement)[1].Trim();
}
