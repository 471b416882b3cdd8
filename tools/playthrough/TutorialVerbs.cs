/*
 * Plays through the tutorial by polling the screen. FollowTutorial lets the game run for a moment,
 * gives the caller's hook a turn, tests whether to stop, and otherwise has MakeNextMove act on
 * what is in sight. MakeNextMove takes the first case that fits, from buttons that lead on,
 * through pointers and popups, down to the board itself. Nothing is remembered between passes, so
 * a move that could not be made is simply looked for again on the next.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Game.Cinematics;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Tutorial;

namespace QuorVale.Driver;

/// <summary>Plays the tutorial as a newcomer does: by following the trainer and his hand, and playing on where they are silent.</summary>
public static class TutorialVerbs
{
    public const string Dialog = "TutorialDialog/Dialog";

    private const int StrayClicks = 12;
    private const float PauseSeconds = 0.2f;
    private const float LongestTutorialSeconds = 1200;

    /// <summary>
    /// Order matters: when several can be tapped, the first in the list wins.
    /// </summary>
    private static readonly string[] WaysOn =
    [
        "btnSkip", "WelcomePopup/Window/Play", $"{MatchVerbs.Lineup}/Skip", $"{MatchVerbs.Result}/PopUp/Continue",
        $"{MatchVerbs.Rewards}/Content/Summary/Close", "TeamSelectionPopup/Window/Save", "DialoguePopup/Window/OK",
    ];

    private static readonly (string Track, Vector2 Direction)[] Swipes =
        [("Up", Vector2.UnitY), ("Down", -Vector2.UnitY), ("Left", -Vector2.UnitX), ("Right", Vector2.UnitX)];

    extension(Playthrough game)
    {
        /// <summary>What the trainer is saying; empty while he is away.</summary>
        public string TrainerLine => game.Shows(Dialog) ? game.FindAll($"{Dialog}/Bubble/Message").First().Require<Label>().Text : "";

        /// <param name="isDone">When to stop; by default at the end of the tutorial.</param>
        /// <param name="beforeEachMove">Runs a few times a second, to look on or to interfere.</param>
        public void FollowTutorial(Func<bool>? isDone = null, Action? beforeEachMove = null)
        {
            // Both conditions are needed: a task may still be active when all count as completed.
            isDone ??= () =>
                TutorialManager.CheckCompletedAllTasks() && ServiceLocator.Get<TutorialTaskController>().ActiveTutorialTasks is [];
            // Only the pauses count towards the limit, about 6000 passes at 0.2 seconds; time that
            // a move itself takes is not added.
            for (var waited = 0f; waited < LongestTutorialSeconds; waited += PauseSeconds)
            {
                game.Advance(PauseSeconds);
                beforeEachMove?.Invoke();
                // Tested after the hook and before the move, so that the hook's effects count and
                // no move is made once the goal is reached.
                if (isDone())
                {
                    return;
                }

                game.MakeNextMove();
            }

            throw game.Stalled($"The tutorial does not end. The trainer says \"{game.TrainerLine}\".");
        }

        // Stops early once the dialog closes, so that later clicks do not land on what lies
        // beneath.
        public void ClickAboutWhileTrainerSpeaks(Random random)
        {
            for (var clicks = 0; clicks < StrayClicks && game.Shows(Dialog); clicks++)
            {
                game.TapAt(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Bounds.Size);
            }
        }

        private void MakeNextMove()
        {
            if (WaysOn.FirstOrDefault(path => game.CanTap(path)) is { } wayOn)
            {
                game.Tap(wayOn);
            }
            else if (game.FindAll("HandEffect").Concat(game.FindAll("DownArrow"))
                .FirstOrDefault()?.GetInParents<Control>() is { } pointedAt)
            {
                // A control that is pointed at but cannot be tapped yet uses up this pass; no
                // later case is tried.
                game.TapIfPossible(pointedAt);
            }
            else if (game.CanTap("ChangeNamePopup/Window/Name"))
            {
                game.Tap("ChangeNamePopup/Window/Name");
                game.Type(Playthrough.PlayerName);
                game.Tap("ChangeNamePopup/Window/Ok");
            }
            else if (game.Shows(AbilityVerbs.Confirm) || game.Shows(AbilityVerbs.Guide))
            {
                game.AimAbility();
            }
            else if (Scenes.Find(CommonSceneAndTemplateRef.GameScene) is not null && game.IsPlayersMove)
            {
                game.MoveOnBoard();
            }
        }

        private void TapIfPossible(Control control)
        {
            if (game.CanTap(control))
            {
                game.Tap(control);
            }
        }

        private void MoveOnBoard()
        {
            if (game.FindAll("SwipeHand").FirstOrDefault()?.Require<TimelineDirector>() is not { } hand)
            {
                // The second match is not scripted, and this player is to win it.
                if (TutorialManager.CheckCompletedTask(GameConst.FTUETrigger.UNLOCK_ABILITY_AFTER_FTUE))
                {
                    // Rigged before the move, since it holds for the current pitch only. Batting
                    // at 0-0 gives a home run; with a lead of 1, or when pitching, the batter gets
                    // the weakest score.
                    game.RigPitch(isHomeRun: MatchBot.NeedsRun(game.Match, MatchResult.Win));
                }

                game.Make(game.BestMove());
                return;
            }

            var from = hand.Transform.Position.Xy();
            // The hand's one unmuted track tells the way: with "Left" unmuted, the drag ends one
            // tile to the left of the hand. With all muted, the direction is zero and the drag
            // ends where it began.
            var direction = Swipes.FirstOrDefault(swipe => hand.GetOutputTrack(swipe.Track) is { Muted: false }).Direction;
            game.Drag(from, from + (direction * game.Service<GemBoardView>().TileSize));
        }
    }
}
