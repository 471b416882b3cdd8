using Google.Protobuf;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Content;

/// <summary>Fetches sections of the values that the client keeps on the server.</summary>
[GameAPI(ServiceCodes.ClientDataFetch)]
public class KVDGetClientDataAPI : BaseAPIHandler
{
    public ClientDataInfoRequestProto ComposeData(IEnumerable<string> sections) => new() { Section = { sections } };

    public BaseAPIHandler ComposeAndSend(IEnumerable<string> sections) => Send(ComposeData(sections));

    public override IMessage RequestProtoData(params object[] data) => ComposeData((IEnumerable<string>)data[0]);
}
