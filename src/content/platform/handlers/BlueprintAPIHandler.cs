/*
 * Builds requests for configuration tables: one that names no table, one for localization, and one
 * for a list handed to RequestProtoData. The first two are sent at once, while RequestProtoData
 * only returns its message. Both outcome methods do no more than log through the switch behind
 * LOG_ENABLE.
 */
using Google.Protobuf;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Content;

/// <summary>Downloads configuration tables.</summary>
[GameAPI(ServiceCodes.Blueprints)]
public class BlueprintAPIHandler : BaseAPIHandler
{
    public const string BlueprintKey = "bp";

    /// <summary>
    /// Static, so setting LOG_ENABLE affects all handlers of this class at once.
    /// </summary>
    private static readonly LogSwitch Verbose = new();

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    /// <param name="lanCode">Not sent: the server takes the language from the headers.</param>
    public BaseAPIHandler GetAllBlueprint(string lanCode) => Send(new CommonBlueprintRequestProto());

    /// <inheritdoc cref="GetAllBlueprint"/>
    public BaseAPIHandler GetLanguage(string lanCode) =>
        Send(new CommonBlueprintRequestProto { Blueprints = { BlueprintKeys.Localization } });

    /// <param name="data">A list of table names.</param>
    public override IMessage RequestProtoData(params object[] data) =>
        new CommonBlueprintRequestProto { Blueprints = { (IEnumerable<string>)data[0] } };

    protected override void OnRequestSuccess(BaseResponseProto envelope) => Verbose.Info("BlueprintAPIHandler OnRequestSuccess");

    /// <summary>
    /// Logs the code alone; the message that comes with it is left out.
    /// </summary>
    protected override void OnRequestFailed(int code, string message) => Verbose.Error($"BlueprintAPIHandler OnRequestFailed: {code}");
}
