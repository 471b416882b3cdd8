using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 2's card: what a gem of one colour scores. It is titled by its colour.</summary>
public sealed class ItemGemInfo : MultipliedGemCard
{
    public void SetData(GemType type, int score)
    {
        var colour = type.ToString();
        BaseScore = score;
        Fill(type, $"{colour[0]}{colour[1..].ToLowerInvariant()}Ball", score);
        HideMultiple();
        PlayIntro();
    }

    public void AddBonus(float multiple)
    {
        if (multiple != 1)
        {
            ShowMultiple(multiple);
            Throb().Forget();
        }
    }

    protected override void OnGone() => this.SetActive(false);
}
