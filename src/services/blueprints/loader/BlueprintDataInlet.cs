using QuorVale.Platform.App.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>Announces a new set of tables to the loader.</summary>
public sealed class BlueprintDataInlet
{
    public CommonBlueprintResponseProto? Data { get; init; }
}
