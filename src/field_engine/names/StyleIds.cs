/*
 * Spells each style id once, so that tables and rules match on the same text.
 * PitcherStyleNameConcept1_2 keys its cinematics by five of the pitching ids; the rest, such as
 * Changeup, get the enum's default value from its KindOf.
 */
namespace QuorVale.FieldEngine;

/// <summary>The batting and pitching style ids that the rules name.</summary>
public static class StyleIds
{
    public const string Swing = "swing";
    public const string ContactSwing = "contact_swing";
    public const string HardSwing = "hard_swing";
    public const string NoSwing = "no_swing";
    public const string Bunt = "bunt";

    public const string FastBall = "fast_ball";
    public const string TwoSeamFastBall = "two_seam_fast_ball";
    public const string FourSeamFastBall = "four_seam_fast_ball";
    public const string Changeup = "changeup";
    public const string CurveBall = "curve_ball";
    public const string CurveBallSuper = "curve_ball_super";
    public const string Sinker = "sinker";
    public const string SinkerSuper = "sinker_super";
    public const string PitchOut = "pitch_out";
}
