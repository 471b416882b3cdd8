using Google.Protobuf;
using QuorVale.Rules;

namespace QuorVale.Content;

/// <summary>Asks for the player's record. The call has no body.</summary>
[GameAPI(ServiceCodes.Init)]
public class GameInitAPIHandler : BaseAPIHandler
{
    public override IMessage? RequestProtoData(params object[] data) => null;
}
