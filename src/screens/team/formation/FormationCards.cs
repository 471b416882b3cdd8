using System.Numerics;
using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>The cards of a formation page, and how they show a preset and are written back into it.</summary>
[Authored]
public sealed class FormationCards
{
    public required IReadOnlyList<TeamUIBaseballerItem> Field { get; init; }
    public required IReadOnlyList<TeamUIBaseballerItem> Bench { get; init; }

    /// <summary>Holds a reserve while he waits to be swapped in.</summary>
    public required TeamUIBaseballerItem ReservesSlot { get; init; }

    public void Show(Formation formation, bool animated)
    {
        foreach (var card in Field)
        {
            if (!formation.Position.TryGetValue((int)card.Position, out var id))
            {
                continue;
            }

            if (animated)
            {
                card.ConfigContentWithVfx(id).Forget();
            }
            else
            {
                card.ConfigContentFollowBaseballer(id, card.Position);
            }
        }

        ShowBench(formation.Subs);
    }

    public void WriteTo(Formation formation)
    {
        formation.Position.Clear();
        foreach (var card in Field)
        {
            formation.Position.TryAdd((int)card.Position, card.BaseballerID);
        }

        LineupRules.RepairBattingOrder(formation);
        formation.Subs.Clear();
        formation.Subs.Add(Bench.Select(card => card.BaseballerID).Where(id => id.Length > 0));
    }

    /// <summary>A substitute who is picked leaves his seat to a fielder who is not, so that nobody is listed twice.</summary>
    public void Fill(IReadOnlyDictionary<Position, string> picks)
    {
        var displaced = new Queue<string>(Field.Select(card => card.BaseballerID).Except(picks.Values));
        foreach (var card in Field)
        {
            card.ConfigContentWithVfx(picks.GetValueOrDefault(card.Position, card.BaseballerID)).Forget();
        }

        ShowBench([.. Bench.Select(card => card.BaseballerID).Select(id =>
            !picks.Values.Contains(id) ? id : displaced.TryDequeue(out var fielder) ? fielder : string.Empty)]);
    }

    /// <summary>The nearest of the cards that the given one overlaps.</summary>
    public TeamUIBaseballerItem? Under(TeamUIBaseballerItem dragged) => Field.Concat(Bench).Append(ReservesSlot)
        .Where(card => card != dragged && card.IsActiveAndEnabled && card.UiRect.WorldRect.Overlaps(dragged.UiRect.WorldRect))
        .MinBy(card => Vector3.DistanceSquared(card.Transform.Position, dragged.Transform.Position));

    /// <summary>An empty id hides the card.</summary>
    public static void Seat(TeamUIBaseballerItem card, string baseballerID)
    {
        card.ConfigContentFollowBaseballer(baseballerID, Position.Pitcher);
        card.SetActive(baseballerID.Length > 0);
    }

    private void ShowBench(IList<string> subs)
    {
        foreach (var (index, card) in Bench.Index())
        {
            Seat(card, subs.ElementAtOrDefault(index) ?? string.Empty);
        }
    }
}
