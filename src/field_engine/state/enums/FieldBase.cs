namespace QuorVale.FieldEngine;

/// <summary>Where a runner stands: nowhere, at the plate or on a base. The last two values are never a runner's base.</summary>
public enum FieldBase
{
    None,
    BaseHome,
    Base1,
    Base2,
    Base3,
    Total,
    ShortStop,
}
