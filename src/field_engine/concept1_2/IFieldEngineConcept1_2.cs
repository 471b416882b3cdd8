namespace QuorVale.FieldEngine;

/// <summary>What the HUD asks of the concept-1.2 engine: its notices, and previews of what a style would do.</summary>
public interface IFieldEngineConcept1_2
{
    /// <summary>The hit status of the last pitch, or its grade when the player is in the field after it.</summary>
    string? BatterNotification { get; set; }

    string? PitchOutNotification { get; set; }
    BallFlyResultConcept1_2 ballFlyResultConcept1_2 { get; set; }

    float GetBatterMultipleScoreByStyles(string? batterStyleId, string? pitcherStyleId);
    float GetPitcherMutipleScoreByStyles(string? batterStyle, string? pitcherStyle);

    /// <summary>Prepares the batter's final stats under a pitching style, and returns his power and control with their factors.</summary>
    List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsByPitcherStyle(string? pitcherStyle);

    /// <summary>Prepares the batter's final stats under a batting style, and returns his power and control with their factors.</summary>
    List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsByBatterStyle(string? batterStyle);

    List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsAfterScaleUp();
}
