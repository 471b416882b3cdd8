using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Services.Blueprints;

namespace QuorVale.Driver;

/// <summary>Arranges a match for trying out abilities.</summary>
public static class AbilityRehearsal
{
    extension(Playthrough game)
    {
        /// <summary>Enters a level, and waits until its board takes the first move.</summary>
        public GemBoardView OpenFirstTurn()
        {
            game.EnterLevel(tour: 1, level: 3);
            game.SkipLineup();
            var board = game.Service<GemBoardView>();
            game.StepUntil(() => board.IsInputEnabled);
            return board;
        }

        /// <summary>Puts an ability of the table on the first button, whoever owns it, and fills the points.</summary>
        public AbilityButtonUI LendAbility(string abilityId)
        {
            var button = game.AbilityArea.AbilityButtonBarRef.ShownButtons.First();
            var record = game.Service<BlueprintDataLoader>().Get<AbilityCollection>().Data.Abilities[abilityId];
            var owner = game.Match.Data.PlayerTeam.ActiveBaseballer.Id;
            button.SetAbilityData(
                AbilityLoader.CreateActivateDataFromAbilityBlueprintData(
                    isBatter: true, owner, abilityId, record, record.Levels[1].Parameters[0])
                ?? throw new DriverException($"A match cannot run '{abilityId}'."));
            game.AbilityArea.IncreaseAP(game.AbilityArea.GetAPBarCapacity());
            return button;
        }

        /// <summary>Replaces the board's gems; the rows are written as for a <see cref="BoardRehearsal"/>.</summary>
        public void LayGems(params string[] rows)
        {
            var (board, layout) = (game.Service<GemBoardView>(), BoardRehearsal.Layout(rows));
            board.BoardEngine.UpdateGrid(layout);
            foreach (var cell in layout.Cells())
            {
                board.CreateGem(cell, layout.At(cell));
            }
        }
    }
}
