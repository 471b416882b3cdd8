using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Content;

/// <summary>Sends the player's raw data. Today's server uses this code for the level-up, and refuses the call.</summary>
[GameAPI("101001")]
public class LoadDataApiHandler : BaseAPIHandler
{
    public BaseAPIHandler ComposeDataAndSendWithRawData(Any userRawData) => Send(userRawData);

    public virtual IMessage? ComposeLoadingData() => null;

    public override IMessage? RequestProtoData(params object[] data) => ComposeLoadingData();

    protected override void OnRequestSuccess(BaseResponseProto envelope)
    {
    }

    protected override void OnRequestFailed(int code, string message)
    {
    }
}
