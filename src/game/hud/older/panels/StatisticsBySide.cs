/*
 * Lets the panels ask for one side's numbers with a single flag instead of choosing between paired
 * batter and pitcher properties. A panel passes IsUserAsBatter for the player and its negation for
 * the opponent. Each method hands on what the property holds without copying it, so a change made
 * to a returned table is a change to the match's statistics.
 */
using QuorVale.FieldEngine;
using QuorVale.Match3;

namespace QuorVale.Game.Hud.Older;

/// <summary>Picks the batter's or the pitcher's table out of the match's statistics.</summary>
internal static class StatisticsBySide
{
    extension(GameStatisticsInfo statistics)
    {
        public OrderedDictionary<GemType, GemStat> BaseStats(bool isBatter) =>
            isBatter ? statistics.ListOfBatterBaseStat : statistics.ListOfPitcherBaseStat;

        public OrderedDictionary<GemType, GemStat> FinalStats(bool isBatter) =>
            isBatter ? statistics.ListOfBatterFinalStat : statistics.ListOfPitcherFinalStat;

        public OrderedDictionary<GemType, int> GemDamageConcept2(bool isBatter) =>
            isBatter ? statistics.ListOfBatterGemDamageConcept2 : statistics.ListOfPitcherGemDamageConcept2;

        public ScoreInfoConcept2 BaseScoreConcept2(bool isBatter) =>
            isBatter ? statistics.BatterBaseScoreInfoConcept2 : statistics.PitcherBaseScoreInfoConcept2;

        public ScoreInfoConcept2 FinalScoreConcept2(bool isBatter) =>
            isBatter ? statistics.BatterFinalScoreInfoConcept2 : statistics.PitcherFinalScoreInfoConcept2;

        public OrderedDictionary<GemType, int> GemDamageConcept3(bool isBatter) =>
            isBatter ? statistics.ListOfBatterGemDamageConcept3 : statistics.ListOfPitcherGemDamageConcept3;

        // One record serves both stages in concept 3: the panel reads the score before the
        // multiplier and the final score from it, where concept 2 keeps separate base and final
        // records.
        public ScoreInfoConcept3 ScoreConcept3(bool isBatter) =>
            isBatter ? statistics.BatterScoreInfoConcept3 : statistics.PitcherScoreInfoConcept3;
    }
}
