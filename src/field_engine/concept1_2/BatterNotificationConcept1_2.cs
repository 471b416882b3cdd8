/*
 * Holds fixed display texts as compile-time constants, so code in another assembly keeps the old
 * text until it is rebuilt.
 */
namespace QuorVale.FieldEngine;

/// <summary>The hit statuses shown after a pitch.</summary>
public static class BatterNotificationConcept1_2
{
    public const string HOME_RUN = "Homerun !";
    public const string HIT = "Hit !";
    public const string FOUL = "Foul";
    public const string STRIKE = "Strike";
    public const string STRIKE_OUT = "Strike Out";
    public const string BALL = "Ball";
    public const string OUT = "Out";
}
