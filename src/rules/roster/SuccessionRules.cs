using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Rules;

/// <summary>Who takes the places of a baseballer who has left the roster, so that the game and the server refill presets alike.</summary>
public static class SuccessionRules
{
    /// <summary>
    /// Takes the leaver off every bench; where he bats or fields, the first substitute takes his turn and his position, or, with no
    /// substitute left, the first baseballer of the roster who does not bat in that preset.
    /// </summary>
    /// <remarks>
    /// A preset being edited may not field everyone who bats, or bat someone twice. The successor then takes every turn and every
    /// position that was the leaver's; a preset for which nobody is left keeps the leaver's places as they are, where the match passes
    /// over a baseballer whom the player no longer owns.
    /// </remarks>
    /// <param name="roster">The ids of the roster after the leaver has gone, in its order.</param>
    public static void FillPlacesOf(IEnumerable<Formation> presets, IReadOnlyCollection<string> roster, string leaver)
    {
        foreach (var preset in presets)
        {
            RemoveAll(preset.Subs, leaver);
            if (!preset.BattingOrder.Contains(leaver) && !preset.Position.Values.Contains(leaver)
                || preset.Subs.Concat(roster).Except(preset.BattingOrder).FirstOrDefault() is not { } successor)
            {
                continue;
            }

            preset.Subs.Remove(successor);
            Replace(preset.BattingOrder, leaver, successor);
            foreach (var place in preset.Position.Where(place => place.Value == leaver).Select(place => place.Key).ToList())
            {
                preset.Position[place] = successor;
            }
        }
    }

    private static void RemoveAll(IList<string> ids, string id)
    {
        for (var at = ids.Count - 1; at >= 0; at--)
        {
            if (ids[at] == id)
            {
                ids.RemoveAt(at);
            }
        }
    }

    private static void Replace(IList<string> turns, string leaver, string successor)
    {
        for (var turn = 0; turn < turns.Count; turn++)
        {
            if (turns[turn] == leaver)
            {
                turns[turn] = successor;
            }
        }
    }
}
