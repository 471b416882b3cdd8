/*
 * Shows one required gem as an icon, and on completion dims it, ticks it and spawns its glow.
 */
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>One gem that a pitching style asks for, ticked off when it has been broken.</summary>
public sealed class ItemGemRequirement : QuorBehaviour
{
    private const float TickedAlpha = 0.3f;

    private GemDataConfig? _gem;

    public required Image GemImage { get; init; }
    public required SceneObject Tick { get; init; }

    public GemType GemType { get; private set; }

    /// <summary>
    /// Must run before SetDeactiveGem, which takes the glow from the config kept here. A colour
    /// without a config leaves the icon without a sprite.
    /// </summary>
    public void Init(GemType colour)
    {
        (GemType, _gem) = (colour, GemCatalog.Storage.GetGemDataConfig(colour));
        GemImage.Sprite = _gem?.DisplaySpriteGemDamage_Concept1_2;
    }

    public void SetDeactiveGem()
    {
        GemImage.Alpha = TickedAlpha;
        Tick.SetActive(true);
        PooledEffects.Spawn(_gem?.GemGlowFx, Transform.Position);
    }
}
