/*
 * Builds the table that gives each gem type its tone, sprite and effect templates. The five
 * colours go through the short Gem overload, which takes the tone from the type's name and passes
 * no explosion; the three special gems name both themselves, and all end in the longer overload.
 * The storage leaves here without its look-up by class, so PreProcessForGemData must run before
 * gems are fetched as normal or special.
 */
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Board;

/// <summary>The game's eight gems.</summary>
public static class GemCatalog
{
    public static GemDataConfigStorage Storage => Assets.Shared(nameof(GemDataConfigStorage), () => new GemDataConfigStorage
    {
        GemDataList =
        [
            Gem(GemType.RED),
            Gem(GemType.GREEN),
            Gem(GemType.BLUE),
            Gem(GemType.YELLOW),
            Gem(GemType.PURPLE),
            Gem(GemType.BOMB, Tone.Orange, SpecialExplosion.Destroy3x3GemAround),
            Gem(GemType.DISCO, Tone.Purple, SpecialExplosion.AllGemThatSameColor),
            Gem(GemType.RAINBOW, Tone.Silver, SpecialExplosion.RandomNumberGem),
        ],
    });

    private static GemDataConfig Gem(GemType type) => Gem(type, Tone.OfGem(type.ToString()), null);

    /// <summary>
    /// The explosion alone decides the class: null makes a Normal gem, whose SpecialExplosionType
    /// is then merely the enum's default, so check IsSpecialType before reading it.
    /// </summary>
    private static GemDataConfig Gem(GemType type, Tone tone, SpecialExplosion? explosion)
    {
        var sprite = Art.Gem(type.ToString());
        // One template serves both TrailFx and FlyingTrailFx1_2, so a change to it shows in both
        // flights.
        var trail = ScoreEffectTemplates.Trail(tone);
        return new GemDataConfig
        {
            Id = type.ToString(),
            MapToGemTypeId = type,
            GemType = explosion is null ? GemDataConfig.Type.Normal : GemDataConfig.Type.Special,
            SpecialExplosionType = explosion ?? default,
            DisplaySprite = sprite,
            DisplaySpriteGemDamage_Concept1_2 = sprite,
            ExplosionVfxTemplate = type switch
            {
                GemType.BOMB => BurstTemplates.Blast(),
                GemType.DISCO or GemType.RAINBOW => BurstTemplates.Prism(),
                _ => BurstTemplates.Shatter(sprite, tone),
            },
            VfxCreate = type == GemType.DISCO ? DiscoTemplates.Firing(sprite) : null,
            VfxHighlightByDisco = type == GemType.DISCO ? null : DiscoTemplates.Highlight(tone),
            MaterialHightlight = new Material("GemHighlight") { Tint = tone.Light },
            GemGlowFx = ScoreEffectTemplates.CardGlow(tone),
            TrailFx = trail,
            FlyingTrailFx1_2 = trail,
            ScoreFlyFx = ScoreEffectTemplates.PopUp(tone),
            HintTileHighlight = HintTemplates.Highlight(tone),
            TileHighlightPanel = HintTemplates.Panel(tone),
        };
    }
}
