namespace QuorVale.FieldEngine;

/// <summary>A ball that goes foul, on which nobody moves.</summary>
public sealed class BatterGetFoul : FieldingStep
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) => Foul(BallFieldStatus.OuterInfield);
}
