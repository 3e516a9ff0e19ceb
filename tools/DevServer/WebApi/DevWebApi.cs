using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace Gloamreach.DevServer;

/// <summary>The stand-in for the maker's web API: in memory, on the loopback address. Tests host it in their own process.</summary>
public sealed class DevWebApi : IAsyncDisposable
{
    private const string ScriptFolder = "/Scripts/php";

    private readonly ConcurrentDictionary<string, (string Method, Func<ScriptRequest, object?> Run)> _scripts = new();
    private readonly ConcurrentDictionary<string, ScriptFault> _faults = new();
    private readonly ConcurrentQueue<ScriptRequest> _requests = new();
    private readonly Lock _oneAtATime = new();
    private readonly WebApplication _host;

    private DevWebApi(int port, SharedSecret secret)
    {
        Secret = secret;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        _host = builder.Build();
        _host.Run(Serve);
        new AccountScripts(secret).AddTo(this);
        new CrewScripts().AddTo(this);
    }

    /// <summary>The app's "WebApi:Root" setting.</summary>
    public string Root => _host.Urls.Single() + ScriptFolder;

    public SharedSecret Secret { get; }

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<ScriptRequest> Requests => [.. _requests];

    /// <param name="port">0 takes any free port.</param>
    public static async Task<DevWebApi> Start(int port = 0, SharedSecret? secret = null)
    {
        var api = new DevWebApi(port, secret ?? SharedSecret.Random());

        // On a worker thread, so that the server never depends on a test's UI thread.
        await Task.Run(() => api._host.StartAsync());
        return api;
    }

    /// <summary>Adds or replaces a script. A text is sent as it is, null as an empty answer, anything else as JSON.</summary>
    public void Get(string script, Func<ScriptRequest, object?> run) => _scripts[script] = (HttpMethods.Get, run);

    /// <inheritdoc cref="Get"/>
    public void Post(string script, Func<ScriptRequest, object?> run) => _scripts[script] = (HttpMethods.Post, run);

    /// <summary>Makes a script misbehave, once it has answered the given number of further requests.</summary>
    public ScriptFault Break(string script, Fault fault, int after = 0) => _faults[script] = new ScriptFault(fault, after);

    public async ValueTask DisposeAsync()
    {
        // A cancelled token, so that requests kept in silence are cut off and not waited for.
        await Task.Run(() => _host.StopAsync(new CancellationToken(canceled: true))).ConfigureAwait(false);
        await _host.DisposeAsync().ConfigureAwait(false);
    }

    private static async Task<ScriptRequest> Read(HttpRequest request)
    {
        using var body = new StreamReader(request.Body);
        var encoded = request.HasFormContentType ? await body.ReadToEndAsync() : request.QueryString.Value;
        List<KeyValuePair<string, string>> fields = [];
        foreach (var field in new QueryStringEnumerable(encoded))
        {
            fields.Add(KeyValuePair.Create(field.DecodeName().ToString(), field.DecodeValue().ToString()));
        }

        var script = request.Path.StartsWithSegments(ScriptFolder, out var rest) ? rest.ToString().TrimStart('/') : "";
        return new ScriptRequest(request.Method, script, fields);
    }

    private async Task Serve(HttpContext context)
    {
        var request = await Read(context.Request);
        _requests.Enqueue(request);
        if (_faults.TryGetValue(request.Script, out var fault) && await fault.Strike(context))
        {
            return;
        }

        var (status, body) = Run(request);
        context.Response.StatusCode = status;
        await context.Response.WriteAsync(body);
    }

    private (int Status, string Body) Run(ScriptRequest request)
    {
        if (!_scripts.TryGetValue(request.Script, out var script) || script.Method != request.Method)
        {
            return (StatusCodes.Status404NotFound, "");
        }

        try
        {
            lock (_oneAtATime)
            {
                var answer = script.Run(request);
                return (StatusCodes.Status200OK, answer is null ? "" : answer as string ?? JsonSerializer.Serialize(answer));
            }
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or KeyNotFoundException)
        {
            return (StatusCodes.Status400BadRequest, "error: " + failure.Message);
        }
    }

    /// <summary>Leaves Ctrl+C and the like to the process that hosts the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
