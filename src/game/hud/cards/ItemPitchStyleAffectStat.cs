using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>One stat of the batter that the chosen pitch changes.</summary>
public sealed class ItemPitchStyleAffectStat : QuorBehaviour
{
    private const string ProficiencyPrefix = "Proficiency";

    public required Label Title { get; init; }
    public required Label Value { get; init; }

    /// <param name="percent">A share: -0.2 takes a fifth away.</param>
    public void SetData(string statName, float percent)
    {
        var points = MathUtils.RoundToInt(percent * 100);
        Title.Text = statName.Replace(ProficiencyPrefix, "").Replace('_', ' ');
        Value.Text = $"{points:+0;-0}%";
        SetActive(points != 0);
    }
}
