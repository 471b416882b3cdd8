namespace QuorVale.FieldEngine;

/// <summary>The chance of a catch at each of some falling thresholds of a fielder's catching-power ratio.</summary>
public sealed record CatchTable(int[] Thresholds, int[] Chances)
{
    public bool Roll(IFieldEngine engine, CharacterModelState fielder) => engine.IsAbleToCatchTheBall(Thresholds, Chances, fielder);
}
