/*
 * Finds an infielder's base. The second baseman and the shortstop share Base2, so the map has no
 * inverse, and a position without a row throws through the indexer.
 */
namespace QuorVale.FieldEngine;

/// <summary>The base that each infielder covers.</summary>
public static class PositionToFieldBase
{
    public static IReadOnlyDictionary<Position, FieldBase> PositionToFieldBaseMap { get; } = new Dictionary<Position, FieldBase>
    {
        [Position.FirstBaseMan] = FieldBase.Base1,
        [Position.SecondBaseMan] = FieldBase.Base2,
        [Position.ThirdBaseMan] = FieldBase.Base3,
        [Position.ShortStop] = FieldBase.Base2,
    };
}
