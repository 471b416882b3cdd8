using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Sends changed user properties to the server, one upload at a time and in order.</summary>
/// <param name="onEcho">Given what the server holds after an upload.</param>
/// <param name="onFailed">Given the changes that did not arrive and that no waiting upload takes along.</param>
internal sealed class ClientDataUploader(Action<ClientDataProto> onEcho, Action<ClientDataProto> onFailed)
{
    private readonly Queue<ClientDataProto> _waiting = [];

    public bool IsSending { get; private set; }

    public void Send(ClientDataProto changes)
    {
        _waiting.Enqueue(changes);
        if (!IsSending)
        {
            SendAll().Forget();
        }
    }

    public bool IsWaitingToSend(string section, string key) => _waiting.Any(changes => changes.TextOf(section, key) is not null);

    private async Task SendAll()
    {
        IsSending = true;
        try
        {
            while (_waiting.TryDequeue(out var changes))
            {
                await SendToServer(changes);
            }
        }
        finally
        {
            IsSending = false;
        }
    }

    // Through the game's own request pipeline, which runs, rather than through the older request stack's update call, which has no
    // network manager in the game: there the upload would go nowhere and its caller would wait for an answer for good. The older
    // stack's client-data handlers leave their transport to us, and this, with the carrying over below, is the remedy for them.
    private async Task SendToServer(ClientDataProto changes)
    {
        var result = await ServerCall.Send<ClientDataUpdateResponseProto>(
            ServiceCodes.ClientDataUpdate, "APIUpdateClientData", new ClientDataUpdateRequestProto { ClientData = changes });
        if (result.Succeeded)
        {
            onEcho(result.ResponseData.ClientData ?? new());
        }
        else if (_waiting.TryPeek(out var next))
        {
            CarryOver(changes, next);
        }
        else
        {
            onFailed(changes);
        }
    }

    // The next upload bears a later stamp: without the lost changes, it would make the server's incomplete copy look current, and
    // the next start's merge would drop those changes for good: lost data.
    private static void CarryOver(ClientDataProto lost, ClientDataProto next)
    {
        foreach (var (section, key, text) in lost.Entries())
        {
            next.Put(section, key, next.TextOf(section, key) ?? text);
        }
    }
}
