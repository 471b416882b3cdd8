using QuorVale.Core;
using QuorVale.Platform.Model.Proto;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>
/// Transitions filmed frame by frame in real time, as the player sees them: two dialogues in a row, the rewards at home, the rewards
/// coming up over the result, the way from the match to the loading screen after a win and after a loss, and from there home.
/// </summary>
internal sealed class TransitionShots : IShotList
{
    private const int Level = 4;
    private const float FilmSeconds = 0.7f;
    private const float LeavingSeconds = 1.2f;

    /// <summary>From the home scene's arrival, for the loading screen's bar to run out and the screen to give way.</summary>
    private const float HidingSeconds = 2;
    private const string Ok = "DialoguePopup/Window/OK";
    private const string Collect = $"{MatchVerbs.Rewards}/Content/Summary/Close";

    public string Name => "transitions";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(
            Profile.AfterTutorial, prepare: account =>
            {
                for (var level = 1; level < Level; level++)
                {
                    account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, level);
                }
            }));
        game.Advance(1);
        Dialogues(studio, game);
        Rewards(studio, game);

        game.OpenMap();
        game.OpenLevel(Level);
        game.StartLevel();
        game.WinMatch();
        game.Advance(1);
        studio.SaveFilm("rewards-open", game, FilmSeconds, () => game.Tap($"{MatchVerbs.Result}/PopUp/Continue"));
        game.StepUntil(() => game.CanTap(Collect));
        game.Advance(1);
        studio.SaveFilm("rewards-close-and-leave", game, LeavingSeconds, () => game.Tap(Collect));
        game.StepUntil(() => game.CanTap("Map") || game.CanTap("Tours"));

        game.OpenLevel(Level);
        game.StartLevel();
        game.GiveUp();
        game.Advance(1);
        studio.SaveFilm("result-leave", game, LeavingSeconds, () => game.Tap($"{MatchVerbs.Result}/PopUp/Continue"));
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
        studio.SaveFilm("loading-gives-way-to-home", game, HidingSeconds, () => { });
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    /// <summary>The rewards at home, as a tour's stars or a purchase bring them, opened and collected.</summary>
    private static void Rewards(Studio studio, Playthrough game)
    {
        var gold = new CurrencyResourceProto { Name = GameConst.Currency.GOLD, Amount = 500 };
        var gems = new CurrencyResourceProto { Name = GameConst.Currency.GEM, Amount = 20 };
        studio.SaveFilm("home-rewards-open", game, FilmSeconds, () =>
            RewardsUI.ShowAsync(GameVariables.RootCanvasHome.Value, new() { Currencies = [gold, gems] }).Forget());
        game.StepUntil(() => game.CanTap(Collect));
        game.Advance(0.5f);
        studio.SaveFilm("home-rewards-close", game, FilmSeconds / 2, () => game.Tap(Collect));
        game.WaitUntilGone(MatchVerbs.Rewards);
    }

    /// <summary>A second message asked for while the first is up, and both dismissed.</summary>
    private static void Dialogues(Studio studio, Playthrough game)
    {
        var root = GameVariables.RootCanvasHome.Value;
        studio.SaveFilm("dialogues-open", game, FilmSeconds, () =>
        {
            CommonSceneAndTemplateRef.ShowDialogue(root, "Error!", "An error occurred.\nPlease check again.").Forget();
            CommonSceneAndTemplateRef.ShowDialogue(root, "Purchase Failed!", "Please try again later!").Forget();
        });
        game.StepUntil(() => game.FindAll(Ok).Count() == 2 && game.CanTap(Ok));
        studio.SaveFilm("dialogues-first-closes", game, FilmSeconds / 2, () => game.Tap(Ok));
        game.StepUntil(() => game.FindAll(Ok).Count() == 1 && game.CanTap(Ok));
        studio.SaveFilm("dialogues-second-closes", game, FilmSeconds / 2, () => game.Tap(Ok));
        game.WaitUntilGone("DialoguePopup");
    }
}
