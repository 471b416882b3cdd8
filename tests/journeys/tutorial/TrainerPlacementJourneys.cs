using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Tutorial;

namespace QuorVale.Journeys;

/// <summary>Where and when the trainer speaks: never over what he speaks of, nor over a screen that hides it.</summary>
public sealed class TrainerPlacementJourneys
{
    private const string Bubble = TrainerSight.Bubble;
    private const string Trainer = TrainerSight.Trainer;

    /// <summary>
    /// The page that no height of the trainer leaves whole, and what he stands over at the height that hides least. The recruit list's
    /// rows are each as high as the big banner of the first draw and fill the screen from the top bar to the foot; there the trainer
    /// stands over the picture of the banner below the one he points at.
    /// </summary>
    private static readonly (string[] Lines, string[] Over)[] Crowded =
    [
        (["I've had my eye"], ["Bubble over Row/Banner", "Trainer over Row/Banner"]),
    ];

    /// <summary>Long enough for a screen to have come in under a line, as a player would begin to read it.</summary>
    private const float ReadingSeconds = 0.6f;

    /// <summary>Every line, and every place the hand points at, once it has settled; with the offsets that the table gives.</summary>
    [Fact]
    public void At_no_line_of_the_tutorial_does_the_trainer_hide_a_text_or_a_control()
    {
        using var game = Playthrough.Start(Profile.New);
        var read = new HashSet<string>();
        var hidden = new List<string>();
        game.FollowTutorial(beforeEachMove: () =>
        {
            var moment = Moment(game);
            if (moment.Length == 0 || game.Shows("LoadingScreen") || read.Contains(moment))
            {
                return;
            }

            game.Advance(ReadingSeconds);
            if (Moment(game) == moment && read.Add(moment))
            {
                hidden.AddRange(Unexpected(game, moment).Select(pair => $"\"{moment}\": {pair}"));
            }
        });

        Assert.True(read.Count(moment => !moment.StartsWith(PointedAt, StringComparison.Ordinal)) > 30, $"Only {read.Count} lines were read.");
        Assert.True(hidden.Count == 0, string.Join(Environment.NewLine, hidden));
    }

    /// <summary>The one line that only a lost match brings.</summary>
    [Fact]
    public void After_a_lost_second_match_the_trainer_calls_the_player_back_over_nothing_but_a_locked_level()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("AbilityIndex0/TutorialEffect"));
        game.FollowTutorial(() => game.IsPlayersMove && game.AbilityArea.CurrentActiveButton is null);
        game.LoseMatch();
        game.FollowTutorial(() => game.TrainerLine.Contains("another go"));
        game.StepUntil(() => !game.Shows("LoadingScreen"));
        game.Advance(ReadingSeconds);

        Assert.Empty(Unexpected(game, game.TrainerLine));
    }

    [Fact]
    public void The_first_swipe_is_asked_for_in_the_band_that_the_hidden_outcome_bar_leaves()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("SwipeHand") && game.TrainerLine.Length > 0);
        game.Advance(ReadingSeconds);

        var cards = TutorialObjectCollection.Find(TrainerSight.GemCardsPath) ?? throw new InvalidOperationException("The HUD has no gem cards.");
        var (above, below) = (cards.UiRect.WorldRect.Bottom, game.Service<GemBoardView>().UiRect.WorldRect.Top);
        Assert.All(
            [Bubble, Trainer],
            part => Assert.True(
                game.WaitFor(part).UiRect.WorldRect is var area && area.Top <= above && area.Bottom >= below,
                $"{part} stands outside the band from {below} to {above}."));
    }

    [Fact]
    public void On_the_level_popup_the_trainer_leaves_its_title_and_its_close_button_in_sight()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("LevelInfoUI/Window") && game.TrainerLine.Length > 0);

        for (var lines = 0; lines < 2; lines++)
        {
            Assert.All(
                ["LevelInfoUI/Window/Title", "LevelInfoUI/Window/Close"],
                covered => Assert.All(
                    [Bubble, Trainer], cover => Assert.False(Overlap(game, cover, covered), $"{cover} covers {covered}")));
            var said = game.TrainerLine;
            game.FollowTutorial(() => game.TrainerLine != said);
        }
    }

    [Fact]
    public void The_trainer_speaks_of_the_ability_bar_at_the_first_turn_and_the_bar_is_there_once_the_lineup_has_closed()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows(MatchVerbs.Lineup));

        game.StepUntil(() => game.TrainerLine.Length > 0, seconds: 20);
        var line = game.TrainerLine;
        Assert.True(game.Shows(MatchVerbs.Lineup), "The first turn waited for the lineup.");
        game.WaitUntilGone(MatchVerbs.Lineup, seconds: 20);

        Assert.Equal(line, game.TrainerLine);
        Assert.True(game.Shows("AbilityBar") && game.Shows("Board"));
    }

    private const string PointedAt = "pointing at ";

    /// <summary>What the trainer says and what the hand points at, as one text; empty while neither is there.</summary>
    private static string Moment(Playthrough game)
    {
        var pointed = string.Join(", ", game.FindAll("HandEffect").Select(hand => hand.Transform.Parent?.Parent?.Parent?.SceneObject.Name));
        return game.TrainerLine.Length > 0 ? game.TrainerLine : pointed.Length > 0 ? PointedAt + pointed : "";
    }

    /// <summary>
    /// What the trainer and the hand hide now, beyond what a crowded page leaves no way to keep in sight. Even there, what the hand points
    /// at stays in sight: an allowance names a kind of thing, such as a banner, and would otherwise let the trainer stand over the one
    /// that the line asks the player to tap.
    /// </summary>
    private static IEnumerable<string> Unexpected(Playthrough game, string moment)
    {
        var crowded = Crowded.FirstOrDefault(page => page.Lines.Any(line => moment.StartsWith(line, StringComparison.Ordinal)));
        return TrainerSight.HiddenBy(game).Except(crowded.Over ?? []).Concat(OverWhatIsPointedAt(game)).Concat(FingertipsOffTarget(game));
    }

    /// <summary>The fingertip, where the hand's ring ripples, must rest on what the hand points at, or a tap there reaches nothing.</summary>
    private static IEnumerable<string> FingertipsOffTarget(Playthrough game) =>
        from tip in game.FindAll("HandEffect/Tip").Where(tip => tip.ActiveInHierarchy)
        let target = tip.Transform.Parent?.Parent?.Parent?.Parent?.SceneObject
        where target is not null && !target.UiRect.WorldRect.Inset(1).Contains(tip.UiRect.WorldRect.Center)
        select $"the fingertip off {target.Name}";

    private static IEnumerable<string> OverWhatIsPointedAt(Playthrough game) =>
        from hand in game.FindAll("HandEffect")
        let target = hand.Transform.Parent?.Parent?.Parent?.SceneObject
        where target is not null
        from part in new[] { Bubble, Trainer }.Where(game.Shows)
        where game.WaitFor(part).UiRect.WorldRect.Intersect(target.UiRect.WorldRect) is { Width: > 1, Height: > 1 }
        select $"{part} over {target.Name}, which the hand points at";

    private static bool Overlap(Playthrough game, string cover, string covered) =>
        game.WaitFor(cover).UiRect.WorldRect.Overlaps(game.WaitFor(covered).UiRect.WorldRect);
}
