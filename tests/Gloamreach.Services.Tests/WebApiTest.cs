namespace Gloamreach.Services.Tests;

/// <summary>Gives each test its own web API and a device that is set up for it.</summary>
public abstract class WebApiTest : IAsyncLifetime
{
    protected DevWebApi Api { get; private set; } = null!;

    private protected Device Device { get; private set; } = null!;

    public async ValueTask InitializeAsync()
    {
        Api = await DevWebApi.Start();
        Device = new Device(Api);
    }

    public async ValueTask DisposeAsync()
    {
        Device.Dispose();
        await Api.DisposeAsync();
        GC.SuppressFinalize(this);
    }
}
