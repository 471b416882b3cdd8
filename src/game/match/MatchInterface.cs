using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Match;

/// <summary>The board, the HUD and the abilities as one, to be cleared away while a screen around the match shows the field.</summary>
public sealed class MatchInterface : Component
{
    public required IReadOnlyList<CanvasGroup> Layers { get; init; }

    public void Hide(float seconds = Pace.Enter) => Fade(0, seconds);

    public void Show() => Fade(1, Pace.Enter);

    private void Fade(float alpha, float seconds)
    {
        Tween.KillAll(this);
        foreach (var layer in Layers)
        {
            layer.FadeTo(alpha, seconds).WithId(this);
        }
    }
}
