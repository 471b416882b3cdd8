using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>One kind of gem: its id, its pictures and the templates of its effects.</summary>
public sealed class GemDataConfig : DataAsset
{
    public enum Type
    {
        Normal,
        Special,
    }

    /// <summary>The name of <see cref="MapToGemTypeId"/>; gem counts are keyed by it all over the game.</summary>
    public required string Id { get; init; }

    public required GemType MapToGemTypeId { get; init; }

    public Type GemType { get; init; }

    public SpecialExplosion SpecialExplosionType { get; init; }

    public Sprite? DisplaySprite { get; init; }

    public Sprite? DisplaySpriteGemDamage_Concept1_2 { get; init; }

    public SceneObject? ExplosionVfxTemplate { get; init; }

    /// <summary>Plays on a disco while it fires.</summary>
    public SceneObject? VfxCreate { get; init; }

    public SceneObject? VfxHighlightByDisco { get; init; }

    public Material? MaterialHightlight { get; init; }

    /// <summary>Lights up this gem's card in the stat panel.</summary>
    public SceneObject? GemGlowFx { get; init; }

    public SceneObject? TrailFx { get; init; }

    public SceneObject? FlyingTrailFx1_2 { get; init; }

    public SceneObject? ScoreFlyFx { get; init; }

    public SceneObject? HintTileHighlight { get; init; }

    public SceneObject? TileHighlightPanel { get; init; }

    public bool IsSpecialType() => GemType == Type.Special;

    /// <summary>The disco's highlight template, dressed as this gem.</summary>
    public SceneObject? GetVfxHightlight()
    {
        VfxHighlightByDisco?.Get<SetupVfxHighlightGemByDisco>()?.SetupVfx(this);
        return VfxHighlightByDisco;
    }
}
