using System.Numerics;
using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>What a player does with the abilities of his bar.</summary>
public static class AbilityVerbs
{
    public const string Confirm = "AbilityInfo/Confirm";
    public const string Guide = "AbilityInfo/Guide";

    extension(Playthrough game)
    {
        public AbilityAreaUI AbilityArea => game.Service<AbilityAreaUI>();

        public IEnumerable<AbilityButtonUI> UsableAbilities =>
            game.AbilityArea.AbilityButtonBarRef.ShownButtons.Where(button => button.MainButton.IsUsable && game.CanTap(button));

        /// <summary>Uses an ability on the first gems that it accepts. One that finds no gem to act on is cancelled.</summary>
        public void UseAbility(AbilityButtonUI button)
        {
            game.Tap(button);
            game.AimAbility();
        }

        /// <summary>Chooses the targets of the ability that has been tapped, and waits until it has played unless told not to.</summary>
        public void AimAbility(bool waitForIt = true)
        {
            var offered = game.Service<GemBoardView>().Gems.Where(gem => gem.HandlerLayer.Layer == BoardLayer.Highlight).ToList();
            if (game.Shows(Confirm))
            {
                game.PickGems(offered);
            }
            else if (game.Shows(Guide))
            {
                game.DragFirstGem(offered);
            }

            if (waitForIt)
            {
                game.WaitForAbility();
            }
        }

        public void WaitForAbility() =>
            game.StepUntil(() => game.AbilityArea is { CurrentActiveButton: null, AbilityButtonBarRef.IsShifting: false });

        public Vector2 CentreOfCell(int row, int column) =>
            game.Service<GemBoardView>().ConvertBoardPositionToWorldPosition(new BoardPosition(row, column)).Xy();

        private void PickGems(List<GemView> offered)
        {
            var confirm = game.AbilityArea.AbilityInfoUIRef.ButtonConfirm;
            foreach (var gem in offered.TakeWhile(_ => !confirm.Interactable))
            {
                game.TapAt(gem.Transform.Position.Xy());
            }

            game.Tap(confirm.Interactable ? $"{Confirm}/OK" : $"{Confirm}/Cancel");
        }

        private void DragFirstGem(List<GemView> offered)
        {
            if (offered is [{ PositionInGrid: var (row, column) }, ..])
            {
                game.Drag(game.CentreOfCell(row, column), game.CentreOfCell(GemBoardView.MAX_HEIGHT - 1, column));
            }
            else
            {
                // A second tap on the button takes back an ability that has not begun.
                game.Tap(game.AbilityArea.CurrentActiveButton?.MainButton ?? throw game.Stalled("No ability is waiting for a drag."));
            }
        }
    }
}
