using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;

namespace QuorVale.Driver;

/// <summary>What a player does around a match: entering it, skipping the lineup, and leaving the result.</summary>
public static class MatchVerbs
{
    public const string Lineup = "PreBattleUI";
    public const string Result = "WinLoseUI";
    public const string Rewards = "RewardsUI";

    extension(Playthrough game)
    {
        public BaseballFieldAndGemBoardMainFlow Flow => game.Service<BaseballFieldAndGemBoardMainFlow>();

        public IFieldEngine Match => game.Service<FieldEngineSimulator>().FieldEngine;

        /// <summary>
        /// Enters a level as its play button does, from wherever the player is, and waits for the lineup or the first
        /// pitch.
        /// </summary>
        public void EnterLevel(int tour = 1, int level = 1)
        {
            var campaign = game.Service<CampaignData>();
            var tourId = campaign.GetBlueprint().GetTourData(tour)?.TourId ?? throw new DriverException($"There is no tour {tour}.");
            var opponent = campaign.GetBlueprint().GetMission(tourId, level)?.Opponent
                ?? throw new DriverException($"There is no level {level}.");
            game.Await(game.Service<FieldEngineBattleServiceManager>().SendRequestBattleStart(tourId, level))?.Require();

            (campaign.SelectedTourID.Value, campaign.SelectedLevel.Value) = (tourId, level);
            SceneChanges.ShowMatchIntro();
            new LazyDataInlet<OpponentTeamSelected>().UpdateValue(new(opponent, campaign.GetBlueprint().GetStadiumName(tourId)));
            game.Await(SceneChanges.EnterMatch());
            game.StepUntil(() => game.Shows(Lineup) || game.Flow.CurrentFirstPhaseResult is not null);
        }

        /// <summary>Does nothing in a first match, which has no lineup.</summary>
        public void SkipLineup()
        {
            if (game.Shows(Lineup))
            {
                game.Tap($"{Lineup}/Skip");
                game.WaitUntilGone(Lineup);
            }
        }

        /// <summary>By its name on the button, such as "Power" or "Curve".</summary>
        public void ChooseStyle(string name) => game.Tap($"Styles/Buttons/{name}");

        /// <summary>The tutorial's levels have no pause button.</summary>
        public void Pause()
        {
            game.Tap("TopBar/Pause");
            game.StepUntil(() => game.CanTap("PausePopup/Window/Resume"));
        }

        public void Resume()
        {
            game.Tap("PausePopup/Window/Resume");
            game.WaitUntilGone("PausePopup");
        }

        public UIPostMatch GiveUp()
        {
            game.Pause();
            game.Tap("PausePopup/Window/GiveUp");
            return game.WaitForResult();
        }

        /// <summary>Waits through the banners until the result screen can be left.</summary>
        public UIPostMatch WaitForResult()
        {
            game.StepUntil(() => game.CanTap($"{Result}/PopUp/Continue"));
            return game.WaitFor(Result).Require<UIPostMatch>();
        }

        /// <summary>Goes on from the result screen, through the rewards if there are any, until the home scene can be used.</summary>
        public void LeaveResult()
        {
            game.Tap($"{Result}/PopUp/Continue");
            game.StepUntil(() => game.Shows(Rewards) || Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
            if (game.Shows(Rewards))
            {
                game.Tap($"{Rewards}/Content/Summary/Close");
            }

            game.StepUntil(() => game.CanTap("Map") || game.CanTap("Tours") || game.CanTap("HomeUI/Play"));
        }
    }
}
