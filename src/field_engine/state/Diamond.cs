namespace QuorVale.FieldEngine;

/// <summary>The way round the bases, and who covers which.</summary>
public static class Diamond
{
    /// <summary>True for first, second and third; the plate does not count.</summary>
    public static bool IsOnBase(this FieldBase fieldBase) => fieldBase is FieldBase.Base1 or FieldBase.Base2 or FieldBase.Base3;

    public static FieldBase Next(this FieldBase fieldBase) =>
        fieldBase is FieldBase.BaseHome || fieldBase.IsOnBase() ? fieldBase.Advance(1) : FieldBase.None;

    /// <summary>The base some bases further on; a run ends at home.</summary>
    public static FieldBase Advance(this FieldBase fieldBase, int bases) =>
        fieldBase + bases > FieldBase.Base3 ? FieldBase.BaseHome : fieldBase + bases;

    public static FieldBase CoveredBase(this Position fielder) => PositionToFieldBase.PositionToFieldBaseMap.GetValueOrDefault(fielder);

    public static Position CoveringFielder(this FieldBase fieldBase) => fieldBase switch
    {
        FieldBase.BaseHome => Position.Catcher,
        FieldBase.Base1 => Position.FirstBaseMan,
        FieldBase.Base2 => Position.SecondBaseMan,
        FieldBase.Base3 => Position.ThirdBaseMan,
        _ => Position.ShortStop,
    };
}
