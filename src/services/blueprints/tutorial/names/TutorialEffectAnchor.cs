namespace QuorVale.Services.Blueprints;

/// <summary>Where a guide effect sits on its target.</summary>
public enum TutorialEffectAnchor
{
    MiddleCenter,
    TopRight,
    TopLeft,
    BottomRight,
    BottomLeft,
}
