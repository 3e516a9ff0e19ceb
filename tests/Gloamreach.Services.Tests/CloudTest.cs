namespace Gloamreach.Services.Tests;

/// <summary>Gives each test an empty cloud and a device that is set up for it.</summary>
public abstract class CloudTest(MotoServer moto) : IAsyncLifetime, IClassFixture<MotoServer>
{
    protected DevCloud Cloud { get; private set; } = null!;

    private protected Device Device { get; private set; } = null!;

    public async ValueTask InitializeAsync()
    {
        Cloud = await DevCloud.Create(await moto.Address);
        Device = new Device(cloud: Cloud);
    }

    public ValueTask DisposeAsync()
    {
        Device.Dispose();
        Cloud.Dispose();
        GC.SuppressFinalize(this);
        return ValueTask.CompletedTask;
    }
}
