namespace QuorVale.FieldEngine;

/// <summary>The kind of pitch that the cinematics show for each pitching style.</summary>
public static class PitcherStyleNameConcept1_2
{
    public static IReadOnlyDictionary<string, BaseBallerStatus> PitchStyleByName { get; } = new Dictionary<string, BaseBallerStatus>
    {
        [StyleIds.FastBall] = BaseBallerStatus.PitcherFast,
        [StyleIds.Sinker] = BaseBallerStatus.PitcherSinker,
        [StyleIds.SinkerSuper] = BaseBallerStatus.PitcherSinker,
        [StyleIds.CurveBall] = BaseBallerStatus.PitcherCurve,
        [StyleIds.CurveBallSuper] = BaseBallerStatus.PitcherCurve,
    };

    /// <summary>The kind of pitch of a style, or <c>None</c> for a style without a cinematic of its own.</summary>
    public static BaseBallerStatus KindOf(string? styleId) =>
        styleId is null ? BaseBallerStatus.None : PitchStyleByName.GetValueOrDefault(styleId);
}
