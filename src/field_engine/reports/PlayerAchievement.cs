/*
 * Keeps one count per achievement type and turns the counts into text for the keys a level asks
 * about. AddAchivement and RecordStyle feed the counts, GetAchievementList reads them, and Reset
 * empties them for another match. With the debug amount set, GetAchievementList first overwrites
 * the counts with random ones.
 */
using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>Counts what the player achieved in a match, for the level's stars.</summary>
public sealed class PlayerAchievement
{
    private readonly List<(string Key, string Value)> _achievementList = [];

    public static IReadOnlyDictionary<string, AchievementType> TypeByName { get; } = new Dictionary<string, AchievementType>
    {
        ["win_match"] = AchievementType.WinMatch,
        ["bunt"] = AchievementType.Bunt,
        ["curveball"] = AchievementType.CurveBall,
        ["prevent_opponent_score"] = AchievementType.PreventOpponentScoring,
        ["sinker"] = AchievementType.Sinker,
        ["get_home_run"] = AchievementType.HomeRun,
        ["hit_ball_to_out_field"] = AchievementType.HitBallToOutField,
        ["break_red_gem"] = AchievementType.BreakRedGem,
        ["get_score"] = AchievementType.GetScore,
        ["use_ability"] = AchievementType.UseAbility,
        ["opponent_0_score"] = AchievementType.Opponent0Score,
    };

    public Dictionary<AchievementType, int> AchievementTypeList { get; } = [];

    /// <summary>A debug setting: above zero, so many keys drawn at random are reported in place of the real counts.</summary>
    public int CheatStarAmount { get; set; }

    /// <summary>
    /// Even a number of 0 creates the entry, and for the types reported as flags the entry alone
    /// means true.
    /// </summary>
    public void AddAchivement(AchievementType type, int number = 1) =>
        AchievementTypeList[type] = AchievementTypeList.GetValueOrDefault(type) + number;

    /// <summary>The keys with their values as the server reads them. The next call reuses the list.</summary>
    public List<(string Key, string Value)> GetAchievementList(IReadOnlyList<string> keys)
    {
        if (CheatStarAmount > 0)
        {
            DrawCheatValues(keys);
        }

        _achievementList.Clear();
        _achievementList.AddRange(keys.Select(key => (key, ValueText(key))));
        return _achievementList;
    }

    public void Reset()
    {
        AchievementTypeList.Clear();
        CheatStarAmount = 0;
    }

    internal void RecordStyle(string? styleId)
    {
        AchievementType? type = styleId switch
        {
            StyleIds.Bunt => AchievementType.Bunt,
            StyleIds.CurveBall => AchievementType.CurveBall,
            StyleIds.Sinker => AchievementType.Sinker,
            _ => null,
        };

        // A null or unlisted style counts for nothing.
        if (type is { } achieved)
        {
            AddAchivement(achieved);
        }
    }

    private string ValueText(string key)
    {
        if (!TypeByName.TryGetValue(key, out var type))
        {
            return "0";
        }

        // These two are yes or no, so the entry's presence gives "True" or "False" whatever its
        // count; the others give the number, as in "3" after three bunts, or "0" with no entry.
        return type is AchievementType.WinMatch or AchievementType.Opponent0Score
            ? AchievementTypeList.ContainsKey(type).ToString()
            : AchievementTypeList.GetValueOrDefault(type).ToString();
    }

    private void DrawCheatValues(IReadOnlyList<string> keys)
    {
        AchievementTypeList.Clear();
        HashSet<int> drawn = [];
        // The lower of the two limits lets the loop end: asked for 5 out of 3 keys, it stops after
        // 3 distinct draws. A drawn key that TypeByName lacks uses up a draw and adds no count.
        while (drawn.Count < Math.Min(CheatStarAmount, keys.Count))
        {
            var index = GameRandom.Range(0, keys.Count);
            if (drawn.Add(index) && TypeByName.TryGetValue(keys[index], out var type))
            {
                AddAchivement(type);
            }
        }
    }
}
