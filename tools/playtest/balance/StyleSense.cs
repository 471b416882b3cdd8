using QuorVale.FieldEngine;
using QuorVale.Rules;
using QuorVale.Server.Tables;
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Playtest;

/// <summary>Chooses a style as a player who reads the outcome bar would, after those that the level's objectives still ask for.</summary>
internal sealed class StyleSense(Mission level, IFieldEngine engine)
{
    /// <summary>From this lead over the pitcher, a power swing reaches the wall.</summary>
    private const float PowerSwingRatio = 2;

    private static readonly Dictionary<string, string> ObjectiveByStyle = new()
    {
        [StyleIds.Bunt] = "bunt",
        [StyleIds.CurveBall] = "curveball",
        [StyleIds.Sinker] = "sinker",
    };

    /// <param name="forecast">The scores that the planned move is likely to make in a style.</param>
    public string Choose(Func<string, Output> forecast) => engine.Data.IsPlayerBatting ? ChooseSwing(forecast) : ChoosePitch(forecast);

    private string ChooseSwing(Func<string, Output> forecast) =>
        forecast(StyleIds.HardSwing).ScoreRatio > PowerSwingRatio ? StyleIds.HardSwing
        : IsAskedFor(StyleIds.Bunt) ? StyleIds.Bunt
        : StyleIds.ContactSwing;

    private string ChoosePitch(Func<string, Output> forecast) =>
        GameTables.Shipped.Baseballer.Baseballer[engine.CurrentPitcherId].PitchingStyles
            .Select(pitch => (pitch.Id, Scores: forecast(pitch.Id)))
            .OrderByDescending(pitch => IsAskedFor(pitch.Id))
            .ThenBy(pitch => pitch.Scores.pitcherRequirementResult == PitcherRequirementResult.HasRequirementAndDoesNotMeet)
            .ThenBy(pitch => pitch.Scores.ScoreRatio)
            .First().Id;

    private bool IsAskedFor(string style) =>
        ObjectiveByStyle.TryGetValue(style, out var id)
        && level.Stars.TryGetValue(id, out var objective)
        && !StarRules.IsMet(objective.Value, engine.GetAchievementList([id])[0].Value);
}
