/*
 * Drives a running game through randomly chosen matches and checks it along the way. PlayMatch
 * enters a level, repeats PlayTurn for as long as the game waits for a move, then checks the
 * result and goes home; a failed check throws what game.Stalled builds. The random choices all
 * draw from the one Random passed in, so adding or reordering a draw changes what a seed plays
 * from there on. Tally adds up over matches, while _hasGivenUp is reset for each.
 */
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Server.Tables;
using QuorVale.Rules;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Playtest;

/// <summary>Plays any level with any style, uses his abilities, dawdles, and pauses or gives up at any moment.</summary>
internal sealed class RestlessPlayer(Playthrough game, Random random)
{
    private const string AbilityObjective = "use_ability";
    /// <summary>
    /// A turn count of 399 still plays; at 400 the match fails as endless.
    /// </summary>
    private const int MostTurns = 400;
    private const double SkipLineupChance = 0.8;
    private const double StyleChance = 0.5;
    private const double AbilityChance = 0.5;
    private const double BestMoveChance = 0.7;
    private const double DawdleChance = 0.02;
    private const double PauseChance = 0.08;
    private const double GiveUpChance = 0.01;

    /// <summary>Long enough for the hint to show.</summary>
    private const float DawdleSeconds = 12;

    /// <summary>An interruption comes up to this long after a move: in the cascade, the play or the change of sides.</summary>
    private const float LatestInterruptionSeconds = 7;
    private const float PauseSeconds = 1;

    /// <summary>
    /// Decides whether PlayMatch expects a finished match to have been reported, so it must be set
    /// only when the player really gives up.
    /// </summary>
    private bool _hasGivenUp;

    /// <summary>How often each thing has been done, by name.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    private GemBoardView Board => game.Service<GemBoardView>();

    /// <summary>
    /// The count runs on from match to match, so PlayMatch compares it with the count before the
    /// first move.
    /// </summary>
    private int BattleEnds => game.Wire.CallsTo(ServiceCodes.BattleEnd).Count;

    /// <summary>From home, and back there.</summary>
    public void PlayMatch()
    {
        var tour = AnyOf(GameTables.Shipped.Campaign.Tours);
        var (number, level) = AnyOf(tour.Level);
        game.EnterLevel(tour.TourIndex, number);
        if (Happens(SkipLineupChance))
        {
            game.SkipLineup();
        }

        var endsBefore = BattleEnds;
        _hasGivenUp = false;
        while (game.WaitForMove())
        {
            PlayTurn();
        }

        game.WaitForResult();
        Count(_hasGivenUp ? "results_given_up" : $"results_{game.Match.MatchResult}".ToLowerInvariant());
        // With 4 reports before the match, a finished one must leave 5 and an abandoned one 4.
        Check(BattleEnds - endsBefore == (_hasGivenUp ? 0 : 1), "Only a finished match is reported, and once.");
        Check(game.FindAll(MatchVerbs.Result).Count() == 1, "The result opened more than once.");
        // Reads the match while its result is still open, before LeaveResult goes home.
        CountAbilityObjective(level);
        game.LeaveResult();
        // Checked last, so that errors logged while leaving the result count too.
        Check(game.Errors.Count == 0, "Errors were logged.");
    }

    private void PlayTurn()
    {
        var turn = game.Flow.TurnCount;
        Check(turn < MostTurns, "The match does not end.");
        CheckBoard();
        if (Happens(DawdleChance))
        {
            game.Advance(DawdleSeconds);
            Count("hints_awaited");
        }

        ChooseStyle();
        UseAbility();
        game.Make(Happens(BestMoveChance) ? game.BestMove() : AnyOf(Move.AllOn(Board.BoardGameEngine)));
        Count("moves");
        // Comes before the wait for the next turn, so that it can fall while the move is still
        // playing out.
        Interrupt();
        game.StepUntil(() => game.Flow.TurnCount > turn || game.Flow.IsGameEndedOrUserGiveUp, seconds: 90);
        // A match that ended here has no next turn whose board could be compared.
        if (game.Flow.TurnCount > turn)
        {
            CheckBoard();
        }
    }

    private void ChooseStyle()
    {
        if (Happens(StyleChance))
        {
            game.ChooseStyle(AnyOf(Scenes.FindAll<ButtonChooseStyle>()).SceneObject.Name);
            Count("styles_chosen");
        }
    }

    private void UseAbility()
    {
        // The pattern asks for at least one usable ability, because AnyOf throws on an empty list.
        if (!Happens(AbilityChance) || game.UsableAbilities.ToList() is not [_, ..] usable)
        {
            return;
        }

        game.UseAbility(AnyOf(usable));
        game.WaitForMove();
        CheckBoard();
        Count("abilities");
    }

    private void Interrupt()
    {
        // Giving up is drawn first and rules out a pause, so a pause is tried after 0.99 × 0.08,
        // about 7.9%, of moves.
        var givesUp = Happens(GiveUpChance);
        if (!givesUp && !Happens(PauseChance))
        {
            return;
        }

        game.Advance(random.NextSingle() * LatestInterruptionSeconds);
        // The match may have ended during the delay. The interruption is then dropped, and
        // _hasGivenUp stays false, so a report is still expected.
        if (!game.CanTap("TopBar/Pause") || game.Match.IsGameOver)
        {
            return;
        }

        if (givesUp)
        {
            _hasGivenUp = true;
            game.GiveUp();
            return;
        }

        game.Pause();
        game.Advance(PauseSeconds);
        game.Resume();
        Count("pauses");
    }

    /// <summary>The balance run plays without abilities, so only this one shows that their objective can be met.</summary>
    private void CountAbilityObjective(Mission level)
    {
        if (!_hasGivenUp && level.Stars.TryGetValue(AbilityObjective, out var objective))
        {
            // One name is asked for, so the first entry is its achievement.
            var isMet = StarRules.IsMet(objective.Value, game.Match.GetAchievementList([AbilityObjective])[0].Value);
            Count(isMet ? "ability_objectives_met" : "ability_objectives_missed");
        }
    }

    private void CheckBoard()
    {
        var mismatch = Board.FindMismatch();
        Check(mismatch is null, $"The gems on the screen are not those of the board: {mismatch}");
    }

    private void Check(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw game.Stalled(otherwise);
        }
    }

    private void Count(string name) => Tally[name] = Tally.GetValueOrDefault(name) + 1;

    private bool Happens(double chance) => random.NextDouble() < chance;

    private T AnyOf<T>(IEnumerable<T> choices) => random.GetItems<T>([.. choices], 1)[0];
}
