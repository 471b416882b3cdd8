using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Server.Players;
using QuorVale.Services;

namespace QuorVale.Playtest;

/// <summary>
/// Matches from the map to the result, in one process, played with the display's own pointer over the real window: one played out as
/// it goes, then lost, drawn, won and given up, and won where the win pays nothing and where it completes the tour. Each checks that
/// it started clean, that the result was reported and answered, that the wallet agrees with the server, and where the result screen
/// leads.
/// </summary>
internal sealed class MouseShots : IShotList
{
    /// <summary>The first level that has a pause button.</summary>
    private const int Level = 4;
    private const int LastLevel = 6;

    /// <summary>For the list that a way home opens.</summary>
    private const float SettleSeconds = 1.5f;
    private const int Seed = 3;
    private const string PauseButton = "TopBar/Pause";
    private const float PauseSeconds = 1;

    /// <summary>Into the play that follows the move, while the field is busy.</summary>
    private const float PauseAfterMoveSeconds = 2.5f;

    private int _pauses;

    public string Name => "mouse";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(
            Profile.AfterTutorial, Seed, account => OpenLevels(account, LastLevel)));
        using var pointer = studio.HandPointerTo(game);
        var random = new Random(Seed);

        Play(studio, game, random, wanted: null, Level, exit: null);
        Play(studio, game, random, MatchResult.Lose, Level, Exit.Home);
        Play(studio, game, random, MatchResult.Draw, Level, Exit.Home);
        Play(studio, game, random, MatchResult.Win, Level, Exit.RewardsThenMap);
        GiveUp(studio, game);

        // The server's answer is replaced by one that awards nothing, which no shipped level does.
        game.Wire.Answer(ServiceCodes.BattleEnd, new BattleEndResponseProto());
        Play(studio, game, random, MatchResult.Win, Level, Exit.Map);
        game.Wire.Restore();
        Play(studio, game, random, MatchResult.Win, LastLevel, Exit.RewardsThenTours);
        studio.Note("mouse_pauses", _pauses.ToString());
        studio.Note("mouse_events", pointer.Delivered.ToString());
    }

    /// <summary>Where the result screen leads.</summary>
    private enum Exit
    {
        Home,
        Map,
        RewardsThenMap,
        RewardsThenTours,
    }

    /// <param name="wanted">Rigs the pitches for this result; none plays the match out as it goes.</param>
    /// <param name="exit">Where the result should lead; none for the way that the result decides.</param>
    private void Play(Studio studio, Playthrough game, Random random, MatchResult? wanted, int level, Exit? exit)
    {
        var (ends, gold) = (BattleEnds(game).Count, Gold(game));
        Enter(game, level);
        game.SkipLineup();
        var turns = 0;
        while (game.WaitForMove())
        {
            ChooseAnyStyle(game, random);
            UseAnAbility(game, turns);
            if (wanted is { } rigged)
            {
                game.RigPitchFor(rigged);
            }

            var turn = game.Flow.TurnCount;
            game.Make(game.BestMove());
            PauseDuringThePlay(game, turns++);
            game.StepUntil(() => game.Flow.TurnCount > turn || game.Flow.IsGameEndedOrUserGiveUp, seconds: 90);
            Check(game, game.Service<GemBoardView>().FindMismatch() is null, "The gems on the screen left the board's.");
        }

        var result = game.WaitForResult();
        var ended = game.Match.MatchResult;
        var expectedExit = exit ?? (ended == MatchResult.Win ? Exit.RewardsThenMap : Exit.Home);
        var name = $"{(wanted is null ? "honest-" : "")}{ended}-{expectedExit}".ToLowerInvariant();
        studio.SaveAfter(game, name, seconds: 3);
        Check(game, ended == (wanted ?? ended), $"The match ended {ended}, not {wanted}.");
        Check(game, result.IsWin == (ended == MatchResult.Win), "The result screen shows another result.");
        var sent = BattleEnds(game);
        Check(game, sent.Count == ends + 1, $"{sent.Count - ends} battle ends were sent.");
        Check(game, BattleEndRequestProto.Parser.ParseFrom(sent[^1].Body).MatchResult == ended, "The battle end reports another result.");
        Check(game, Gold(game) == game.Record.Resource[GameConst.Currency.GOLD].Amount, "The wallet disagrees with the server.");
        Check(game, expectedExit is Exit.Home or Exit.Map || Gold(game) > gold, "The win paid nothing.");
        studio.Note($"mouse_{name}", $"{turns} moves, gold {gold} -> {Gold(game)}");
        var left = Leave(game);
        Check(game, left == expectedExit, $"The result led to {left}, not {expectedExit}.");
    }

    /// <summary>Goes on from the result screen, through the rewards if there are any, and says where that led.</summary>
    private static Exit Leave(Playthrough game)
    {
        game.Tap($"{MatchVerbs.Result}/PopUp/Continue");
        game.StepUntil(() => game.Shows(MatchVerbs.Rewards) || Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
        var hasRewards = game.Shows(MatchVerbs.Rewards);
        if (hasRewards)
        {
            game.Tap($"{MatchVerbs.Rewards}/Content/Summary/Close");
        }

        game.StepUntil(() => game.CanTap("Map") || game.CanTap("Tours") || game.CanTap("HomeUI/Play"));
        game.Advance(SettleSeconds);
        return (hasRewards, game.CanTap("Tours"), game.CanTap("Map")) switch
        {
            (true, true, _) => Exit.RewardsThenTours,
            (true, _, _) => Exit.RewardsThenMap,
            (_, _, true) => Exit.Map,
            _ => Exit.Home,
        };
    }

    /// <summary>Gives up in the middle of a play: no battle end is sent, and the result opens once.</summary>
    private static void GiveUp(Studio studio, Playthrough game)
    {
        var ends = BattleEnds(game).Count;
        Enter(game, Level);
        game.SkipLineup();
        game.WaitForMove();
        game.Make(game.BestMove());
        game.Advance(PauseAfterMoveSeconds);
        game.StepUntil(() => game.CanTap(PauseButton));
        Check(game, game.Flow.TurnCount == 0, "The first play was over before the pause button came back.");
        game.GiveUp();
        studio.SaveAfter(game, "given-up", seconds: 2);
        Check(game, BattleEnds(game).Count == ends, "Giving up sent a battle end.");
        Check(game, game.FindAll(MatchVerbs.Result).Count() == 1, "The result opened more than once.");
        Check(game, Leave(game) == Exit.Home, "Giving up did not lead home.");
    }

    /// <summary>From wherever the last match left the player, through the map and the level's screen to the lineup.</summary>
    private static void Enter(Playthrough game, int level)
    {
        if (game.CanTap("Tours"))
        {
            game.Tap("Open/Play");
        }
        else if (!game.CanTap("Map"))
        {
            game.OpenMap();
        }

        game.OpenLevel(level);
        game.StartLevel();
        Check(game, game.Flow.TurnCount == 0 && game.Match.Data.PlayerTeam.Score == 0, "The match did not start afresh.");
        Check(game, !game.FindAll("PostMatchView").Any(), "The last match's result is still there.");
    }

    private static void ChooseAnyStyle(Playthrough game, Random random)
    {
        var styles = Scenes.FindAll<ButtonChooseStyle>().Where(style => game.CanTap(style)).ToList();
        if (styles.Count > 0)
        {
            game.Tap(styles[random.Next(styles.Count)]);
        }
    }

    /// <summary>Every third move, when the bar allows it: taps, picks, confirms and drags all go through the pointer.</summary>
    private static void UseAnAbility(Playthrough game, int turns)
    {
        if (turns % 3 == 2 && game.UsableAbilities.FirstOrDefault() is { } ability)
        {
            game.UseAbility(ability);
            game.WaitForMove();
        }
    }

    private void PauseDuringThePlay(Playthrough game, int turns)
    {
        if (turns % 4 != 1)
        {
            return;
        }

        game.Advance(PauseAfterMoveSeconds);
        if (game.CanTap(PauseButton) && !game.Match.IsGameOver)
        {
            game.Pause();
            game.Advance(PauseSeconds);
            game.Resume();
            _pauses++;
        }
    }

    private static void OpenLevels(Account account, int upTo)
    {
        for (var level = 1; level < upTo; level++)
        {
            account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, level);
        }
    }

    private static List<TappedCall> BattleEnds(Playthrough game) => game.Wire.CallsTo(ServiceCodes.BattleEnd);

    private static int Gold(Playthrough game) => game.Service<PlayerDataCurrencies>().GetCurrencyValueById(GameConst.Currency.GOLD);

    private static void Check(Playthrough game, bool holds, string otherwise)
    {
        if (!holds)
        {
            throw game.Stalled(otherwise);
        }
    }
}
