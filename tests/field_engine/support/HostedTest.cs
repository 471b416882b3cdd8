using QuorVale.Driver;

namespace QuorVale.FieldEngine.Tests;

/// <summary>Gives each test a fresh process state: generator, thresholds, pool and dependency context.</summary>
public abstract class HostedTest : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
