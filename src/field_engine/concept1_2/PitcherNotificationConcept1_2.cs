namespace QuorVale.FieldEngine;

/// <summary>The grades of the player's pitches.</summary>
public static class PitcherNotificationConcept1_2
{
    public const string AWESOME_PITCH = "Awesome Pitch !";
    public const string GREAT_PITCH = "Great Pitch !";
    public const string GOOD_PITCH = "Good Pitch !";
    public const string BAD_PITCH = "Bad Pitch";

    /// <summary>Grades a score in percent of what one gem of the pitcher's best colour is worth.</summary>
    public static string Grade(int pitchScore, float highestGemDamage) =>
        FieldMath.PercentMultipliedFirst(pitchScore, highestGemDamage) switch
        {
            >= 1600 => AWESOME_PITCH,
            > 800 => GREAT_PITCH,
            > 300 => GOOD_PITCH,
            _ => BAD_PITCH,
        };
}
