using System.Globalization;
using System.Text;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Names a pitching style, and says in a line each what it does.</summary>
public sealed class PitchingStyleStatusAffectItem : QuorBehaviour
{
    private readonly StringBuilder _cachedText = new();

    public required Label TextTitle { get; init; }
    public required Label TextContent { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    /// <summary>Empty for an effect that the player is not told about.</summary>
    public static string GetStatusTextFormat(Any effect) => AnyParser.GetMessageFromAny([effect]).FirstOrDefault() switch
    {
        StatAffect change => $"{Percent(change.PercentModify)}% {StatTexts.GetKeyLocStat(change.Stat)}",
        FinalScoreAffect change => $"{Percent(change.PercentModify)}% {change.PositionAffect} Final Score",
        GrantAp grant => $"Grant {grant.Amount} AP",
        MultipleGemScoreAffect boost => $"x{Number(boost.PercentModify)} {boost.TargetGemId} Gem Score",
        _ => string.Empty,
    };

    /// <summary>
    /// A told effect other than the style's first begins with a line break, even when nothing stands before it. A style that the battle
    /// configuration does not list leaves the lines that the row showed before.
    /// </summary>
    public void ShowUI(string styleId)
    {
        var effects = DataLoader.Get<BattleConfigCollection>().GetPitcherStyleTypes(styleId);
        TextTitle.Text = DataLoader.Get<StyleConfigCollection>().GetStyleName(styleId);
        _cachedText.Clear();
        if (effects is null)
        {
            return;
        }

        for (var i = 0; i < effects.Count; i++)
        {
            if (GetStatusTextFormat(effects[i]) is { Length: > 0 } line)
            {
                _cachedText.Append(i > 0 ? "\n" : "").Append(line);
            }
        }

        TextContent.Text = _cachedText.ToString();
    }

    private static string Percent(float share) => (share > 0 ? "+" : string.Empty) + Number(share * 100);

    /// <summary>
    /// Seven digits, or a float's noise would show: the shortest form that reads back writes the shipped styles' -0.3 and -0.15 times
    /// 100 as -30.000002 and -15.000001.
    /// </summary>
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
