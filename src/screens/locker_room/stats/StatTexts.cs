/*
 * Turns stat numbers into the words and figures that the player reads. Two enums meet here: the
 * alias Stat is the blueprint's stat, used to look up values and names, while StatType is the kind
 * of cell on screen. TextOf picks the source for a cell, and StatViews.Fill calls it for the cells
 * it is given.
 */
using QuorVale.Match3;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;
using Stat = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Screens.LockerRoom;

/// <summary>How a baseballer's stats are worded.</summary>
public static class StatTexts
{
    /// <summary>
    /// Both limits belong to the class above them: 19 is LOW, 20 and 29 are MEDIUM, 30 is HIGH.
    /// </summary>
    private const int MediumRunSpeed = 20;
    private const int HighRunSpeed = 30;

    /// <summary>By the stat's number.</summary>
    private static readonly string[] Names =
    [
        "Run Speed", "Run Speed Per Gem", "Batter's Power", "Batter's Power Per Gem", "Batter's Accuracy", "Batter's Accuracy Per Gem",
        "Batter's Control", "Batter's Control Per Gem", "Catcher's Power", "Catcher's Power Per Gem", "Pitcher's Speed",
        "Pitcher's SpeedPerGem", "Pitcher's Control", "Pitcher's Control Per Gem", "All Stats", "Batter's Power Limit",
        "Batter's Control Limit", "Fielding Strength", "Pitcher's Curve", "Pitcher's Curve Per Gem", "Pitcher's Changeup Energy",
        "Pitcher's Curveball Energy", "Pitcher's Skiner Energy", "Opp's Flyout", "Opp's GrassLine", "Opp's Homerun", "Opp's Wall",
    ];

    /// <summary>
    /// Names must stay in the enum's number order. It covers 0 to 26; another number is shown as
    /// itself, so 27 reads "27".
    /// </summary>
    public static string GetKeyLocStat(Stat stat) => Names.ElementAtOrDefault((int)stat) ?? $"{(int)stat}";

    public static RunSpeedLevel ClassOfRunSpeed(int speed) => speed switch
    {
        < MediumRunSpeed => RunSpeedLevel.LOW,
        < HighRunSpeed => RunSpeedLevel.MEDIUM,
        _ => RunSpeedLevel.HIGH,
    };

    /// <summary>What the cell of that kind shows for those stats at a level.</summary>
    public static string TextOf(this BaseballerData baseballers, StatType cell, BaseStat stats, int level)
    {
        // The last arm serves YellowGem and also catches a kind without an arm of its own, so a
        // new StatType shows the yellow score until it gets one. Run speed shows its class, such
        // as "MEDIUM" for 25, not the figure.
        return cell switch
        {
            StatType.BattingPower => $"{stats.GetStat(Stat.BattingPower, level)}",
            StatType.BattingControl => $"{stats.GetStat(Stat.BattingControl, level)}",
            StatType.RunSpeed => $"{ClassOfRunSpeed(stats.GetStat(Stat.RunSpeed, level))}",
            StatType.RedGem => Score(GemType.RED),
            StatType.BlueGem => Score(GemType.BLUE),
            StatType.GreenGem => Score(GemType.GREEN),
            StatType.PurpleGem => Score(GemType.PURPLE),
            _ => Score(GemType.YELLOW),
        };

        string Score(GemType gem) => $"{baseballers.GetScoreForGemColorOfBaseballer(gem, stats, level)}";
    }
}
