using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Keeps a silent server from holding up a load for ever.</summary>
public static class StallGuard
{
    /// <summary>Ends with the flow, and aborts its transfer when nothing has arrived for too long.</summary>
    public static async Task Watch(WebTransfer transfer, Task flow)
    {
        var (received, since) = (0L, Clock.UnscaledTime);
        while (!flow.IsCompleted)
        {
            await Wait.NextFrame();
            if (transfer.ReceivedBytes != received)
            {
                (received, since) = (transfer.ReceivedBytes, Clock.UnscaledTime);
            }
            else if (Clock.UnscaledTime - since >= AssetBundleDownloader.MAX_TIME_OUT)
            {
                transfer.Abort();
            }
        }

        await flow;
    }
}
