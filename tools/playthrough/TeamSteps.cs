using QuorVale.Server.Players;
using QuorVale.Server.Tables;
using QuorVale.UI;

namespace QuorVale.Driver;

/// <summary>How a player gets about the team's pages and the locker room.</summary>
public static class TeamSteps
{
    /// <summary>Prepares a player who owns that many more baseballers, all of them reserves.</summary>
    public static void SignReserves(this Account account, int count) =>
        _ = GameTables.Shipped.Baseballer.Baseballer.Keys.Where(account.Roster.TryAdd).Take(count).ToList();

    extension(Playthrough game)
    {
        public void OpenTeam()
        {
            game.Tap("TeamTab");
            game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        }

        /// <summary>Taps a card or a row, and then one of its option buttons.</summary>
        public void Choose(string card, string option)
        {
            game.Tap(card);
            game.Advance(Pace.Pop);
            game.Tap($"Options/{option}");
        }

        public void OpenLockerRoom(string card)
        {
            game.Choose(card, "Info");
            game.StepUntil(() => game.CanTap("SceneLockerRoomUI/Next"));
        }

        public void DragCard(string from, string to) => game.Drag(Finger.CenterOf(game.WaitFor(from)), Finger.CenterOf(game.WaitFor(to)));

        /// <summary>In the locker room: opens the slider and pushes it to its end.</summary>
        public void WishTopLevel()
        {
            game.Tap("Upgrade");
            var track = game.WaitFor("Slider").UiRect.WorldRect;
            game.Drag(track.Center, track.Center with { X = track.Right });
        }
    }
}
