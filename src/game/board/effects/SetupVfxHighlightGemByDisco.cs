using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The glowing double that lies on a gem which a disco has chosen.</summary>
public sealed class SetupVfxHighlightGemByDisco : Behaviour
{
    public required Image GemSprite { get; init; }

    public required Image GemSpriteMask { get; init; }

    public void SetupVfx(GemDataConfig config)
    {
        GemSprite.Sprite = GemSpriteMask.Sprite = config.DisplaySprite;
        GemSpriteMask.Material = config.MaterialHightlight;
        GemSpriteMask.Color = config.MaterialHightlight?.Tint ?? Color.White;
    }

    /// <summary>Takes this component off; the double itself stays where it lies.</summary>
    public void DestroyVfx() => Destroy();
}
