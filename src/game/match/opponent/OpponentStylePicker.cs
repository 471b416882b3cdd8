using QuorVale.Common;
using QuorVale.FieldEngine;
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.AIScoringBlueprint.Types.PitchInOutConfig.Types.PitchPresetTable.Types;
using static QuorVale.KVD.Blueprint.Proto.AIScoringBlueprint.Types.PitchInOutConfig.Types.PitchPresetTable.Types.PresetPatterns.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Match;

/// <summary>Picks the opponent's swing or pitch to suit the gems that he drew.</summary>
public sealed class OpponentStylePicker(AIScoringBlueprint table, int difficulty)
{
    private const int MostTakesInARow = 2;
    private const float TakeChanceAfterBall = 80;
    private const float TakeChance = 30;
    private const float PercentToChooseFastball = 30;

    /// <summary>A turn's score is measured in gems of a little under the batter's best colour.</summary>
    private const double YardstickShare = 0.9;

    private readonly List<PresetPatterns> _unusedPatterns = [];
    private Queue<PitchStatus> _currentPitchPattern = [];

    public int ConsecutiveNoSwingCount { get; private set; }

    public string PickRandomBattingStyle(int turnGemScore, int highestGemDamage, bool wasLastPitchOutside)
    {
        if (ConsecutiveNoSwingCount < MostTakesInARow && Percent.Passes(wasLastPitchOutside ? TakeChanceAfterBall : TakeChance))
        {
            ConsecutiveNoSwingCount++;
            return StyleIds.NoSwing;
        }

        ConsecutiveNoSwingCount = 0;
        var yardstick = (int)(highestGemDamage * YardstickShare);
        var hardSwingChance = turnGemScore > 6 * yardstick ? 100 : turnGemScore > 4 * yardstick ? 80 : 15;
        return Percent.Passes(hardSwingChance) ? StyleIds.HardSwing : StyleIds.ContactSwing;
    }

    /// <summary>A style whose requirement the gems meet lands in the zone; the patterns say when to throw one that does not.</summary>
    public string PickRandomPitchingStyle(IReadOnlyList<PitchingStyle> styles, string colour, int count)
    {
        if (Percent.Passes(PercentToChooseFastball))
        {
            return StyleIds.FastBall;
        }

        List<PitchingStyle> asking = [.. styles.Where(style => style.Require.ContainsKey(colour))];
        var sufficient = asking.FindAll(style => count >= style.Require[colour]);
        List<PitchingStyle> choices = NextPitchStatus() != PitchStatus.In ? [.. styles.Except(sufficient)]
            : sufficient.Count > 0 ? sufficient
            : asking.Count > 0 ? asking
            : [.. styles];
        return choices.Random()?.Id ?? StyleIds.FastBall;
    }

    /// <summary>Every pattern is played whole, in random order, before any comes again.</summary>
    private PitchStatus NextPitchStatus()
    {
        if (_unusedPatterns.Count == 0)
        {
            _unusedPatterns.AddRange(table.PitchInOutPerDifficulty.PitchPresetTable[difficulty].PresetPatterns);
        }

        if (_currentPitchPattern.Count == 0 && _unusedPatterns.Random(remove: true) is { } pattern)
        {
            _currentPitchPattern = new(pattern.PitchesStatus);
        }

        return _currentPitchPattern.TryDequeue(out var status) ? status : PitchStatus.In;
    }
}
