using QuorVale.Core;

namespace QuorVale.Services;

/// <summary>Owns the cancellation that all server calls share, and aborts them when it is destroyed.</summary>
public sealed class ServicesRequestDestroy : QuorBehaviour
{
    protected override void QuorOnEnable() => ServiceSharedInformation.CancellationTokenSource = new CancellationTokenSource();

    protected override void QuorOnDestroy()
    {
        using var shared = ServiceSharedInformation.CancellationTokenSource;
        ServiceSharedInformation.CancellationTokenSource = null;
        shared?.Cancel();
    }
}
