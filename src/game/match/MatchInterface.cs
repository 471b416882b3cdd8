using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Match;

/// <summary>The board, the HUD and the abilities as one, to be cleared away while a screen around the match shows the field.</summary>
public sealed class MatchInterface : Component
{
    public required IReadOnlyList<CanvasGroup> Layers { get; init; }

    /// <summary>The layer that fills the screen below the field, where without it only the navy ground stands; it stays, dimmed.</summary>
    public required CanvasGroup Board { get; init; }

    public GemBoardView? BoardView { get; init; }

    /// <summary>Clears away all but the board, which is dimmed, as the banners over it dim it.</summary>
    public void HideAllButBoard()
    {
        BoardView?.DimBoardGame(true);
        Fade(Layers.Where(layer => layer != Board), 0, Pace.Enter);
    }

    private void Fade(IEnumerable<CanvasGroup> layers, float alpha, float seconds)
    {
        Tween.KillAll(this);
        foreach (var layer in layers)
        {
            layer.FadeTo(alpha, seconds).WithId(this);
        }
    }
}
