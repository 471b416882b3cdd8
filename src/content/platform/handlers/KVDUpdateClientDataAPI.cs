/*
 * Wraps client data in an update request, which ComposeAndSend sends directly and RequestProtoData
 * returns to its caller.
 */
using Google.Protobuf;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;

namespace QuorVale.Content;

/// <summary>Uploads values that the client keeps on the server.</summary>
[GameAPI(ServiceCodes.ClientDataUpdate)]
public class KVDUpdateClientDataAPI : BaseAPIHandler
{
    public ClientDataUpdateRequestProto ComposeData(ClientDataProto clientDataProto) => new() { ClientData = clientDataProto };

    public BaseAPIHandler ComposeAndSend(ClientDataProto clientDataProto) => Send(ComposeData(clientDataProto));

    /// <summary>
    /// The first argument has to be a ClientDataProto; another type fails the cast and an empty
    /// list fails the index.
    /// </summary>
    public override IMessage RequestProtoData(params object[] data) => ComposeData((ClientDataProto)data[0]);
}
