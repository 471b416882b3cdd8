using static QuorVale.KVD.Model.Proto.PlayerProto.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>Who plays where and bats when: the automatic choices, and what keeps a formation's two lists in step.</summary>
public static class LineupRules
{
    private static readonly Position[] OutField = [Position.LeftFielder, Position.RightFielder, Position.CenterFielder];

    private static readonly Position[] InField =
        [Position.ShortStop, Position.SecondBaseMan, Position.ThirdBaseMan, Position.FirstBaseMan, Position.Catcher];

    private static readonly Position[] AutoFillOrder = [Position.Pitcher, .. OutField, .. InField];

    /// <summary>
    /// Each position gets its best specialist, else one from later in its part of the field, else the strongest who is left.
    /// Among equals the earlier in the roster wins. Positions for which nobody is left are missing from the answer.
    /// </summary>
    public static OrderedDictionary<Position, string> PickFielders(IEnumerable<LineupCandidate> roster)
    {
        var remaining = roster.ToList();
        var picks = new OrderedDictionary<Position, string>();
        foreach (var position in AutoFillOrder.Take(remaining.Count))
        {
            var pick = StandIns(position).Select(BestAt).FirstOrDefault(best => best is not null)
                ?? remaining.OrderByDescending(candidate => candidate.Strength).First();
            remaining.Remove(pick);
            picks.Add(position, pick.Id);
        }

        return picks;

        LineupCandidate? BestAt(Position position) => remaining
            .Where(candidate => candidate.Position == position && candidate.Merit != default).MaxBy(candidate => candidate.Merit);
    }

    /// <summary>Whoever has come onto the field takes the batting slot of one who has left it.</summary>
    public static void RepairBattingOrder(Formation formation)
    {
        var newcomers = new Queue<string>(formation.Position.Values.Except(formation.BattingOrder));
        for (var slot = 0; slot < formation.BattingOrder.Count && newcomers.Count > 0; slot++)
        {
            if (!formation.Position.Values.Contains(formation.BattingOrder[slot]))
            {
                formation.BattingOrder[slot] = newcomers.Dequeue();
            }
        }
    }

    /// <summary>Whoever has come into the batting order takes the position of one who has left it.</summary>
    public static void RepairPositions(Formation formation)
    {
        var extras = formation.BattingOrder.Except(formation.Position.Values);
        var vacated = formation.Position.Where(place => !formation.BattingOrder.Contains(place.Value)).Select(place => place.Key);
        foreach (var (position, id) in vacated.Zip(extras).ToList())
        {
            formation.Position[position] = id;
        }
    }

    private static IEnumerable<Position> StandIns(Position position) =>
        position == Position.Pitcher ? [position] : (OutField.Contains(position) ? OutField : InField)
            .SkipWhile(other => other != position);
}
