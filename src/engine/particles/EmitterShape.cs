namespace QuorVale.Runtime;

/// <summary>Where on its emitter's rectangle a particle is born.</summary>
public enum EmitterShape
{
    Pivot,
    Area,
    Outline,
}
