using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Rules;

/// <summary>Who takes the places of a baseballer who has left the roster, so that the game and the server refill presets alike.</summary>
public static class SuccessionRules
{
    /// <summary>
    /// Takes the leaver off every bench; where he bats and fields, the first substitute takes his turn and his position, or, with no
    /// substitute left, the first baseballer of the roster who does not bat in that preset.
    /// </summary>
    /// <param name="roster">The ids of the roster after the leaver has gone, in its order.</param>
    public static void FillPlacesOf(IEnumerable<Formation> presets, IReadOnlyCollection<string> roster, string leaver)
    {
        foreach (var preset in presets)
        {
            preset.Subs.Remove(leaver);
            if (preset.BattingOrder.IndexOf(leaver) is not (>= 0 and var turn))
            {
                continue;
            }

            var successor = preset.Subs.Concat(roster).Except(preset.BattingOrder).First();
            preset.Subs.Remove(successor);
            preset.BattingOrder[turn] = successor;
            preset.Position[preset.Position.First(place => place.Value == leaver).Key] = successor;
        }
    }
}
