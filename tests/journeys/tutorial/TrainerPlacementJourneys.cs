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
    private const string Bubble = $"{TutorialVerbs.Dialog}/Bubble";
    private const string Trainer = $"{TutorialVerbs.Dialog}/Trainer";
    private const string Prompt = $"{Bubble}/TapToContinue";
    private const string Mark = "a mark";
    private const string GemCardsPath = "Hud/GemCards";

    /// <summary>Long enough for a screen to have come in under a line, as a player would begin to read it.</summary>
    private const float ReadingSeconds = 0.6f;

    [Fact]
    public void At_no_line_of_the_tutorial_does_the_trainer_hide_a_text_or_a_control()
    {
        using var game = Playthrough.Start(Profile.New);
        var read = new HashSet<string>();
        var hidden = new List<string>();
        game.FollowTutorial(beforeEachMove: () =>
        {
            var line = game.TrainerLine;
            if (line.Length == 0 || game.Shows("LoadingScreen") || read.Contains(line))
            {
                return;
            }

            game.Advance(ReadingSeconds);
            if (game.TrainerLine == line && read.Add(line))
            {
                hidden.AddRange(HiddenBy(game).Select(pair => $"\"{line}\": {pair}"));
            }
        });

        Assert.True(read.Count > 30, $"Only {read.Count} lines were read.");
        Assert.True(hidden.Count == 0, string.Join(Environment.NewLine, hidden));
    }

    [Fact]
    public void The_first_swipe_is_asked_for_in_the_band_that_the_hidden_outcome_bar_leaves()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("SwipeHand") && game.TrainerLine.Length > 0);
        game.Advance(ReadingSeconds);

        var cards = TutorialObjectCollection.Find(GemCardsPath) ?? throw new InvalidOperationException("The HUD has no gem cards.");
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
    public void The_trainer_waits_for_the_lineup_to_close_before_he_speaks_of_the_ability_bar()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows(MatchVerbs.Lineup));

        for (var seconds = 0f; game.Shows(MatchVerbs.Lineup); seconds += 0.5f)
        {
            Assert.True(seconds < 20, "The lineup does not close by itself.");
            Assert.Empty(game.TrainerLine);
            game.Advance(0.5f);
        }

        game.StepUntil(() => game.TrainerLine.Length > 0);
        Assert.True(game.Shows("AbilityBar") && game.Shows("Board"));
    }

    /// <summary>
    /// Whatever a shown part of the dialog hides of the texts and controls in front, as "part over name": the prompt may hide nothing,
    /// no part what the lesson lifts, points at or lets the player move, and in a match, where the board leaves room, no part anything.
    /// </summary>
    private static IEnumerable<string> HiddenBy(Playthrough game)
    {
        var tutorial = game.WaitFor(nameof(TutorialCanvasUI)).Transform;
        var isInMatch = Scenes.Find(CommonSceneAndTemplateRef.GameScene) is not null;
        var parts = new[] { Bubble, Prompt, Trainer }.Where(game.Shows).Select(path => (path, game.WaitFor(path).UiRect.WorldRect)).ToList();
        if (parts.FindIndex(part => part.path == Prompt) is var prompt and >= 0)
        {
            // What the prompt hides within the bubble, the bubble hides already; but there it leaves the message whole.
            var (bubble, tag) = (game.WaitFor(Bubble).UiRect.WorldRect, parts[prompt].WorldRect);
            if (DialogPlacement.Covers(tag, DialogPlacement.TextArea(game.WaitFor($"{Bubble}/Message").Require<Label>())))
            {
                yield return "TapToContinue over the message";
            }

            parts[prompt] = (Prompt, tag with { Height = Math.Max(0, Math.Min(tag.Top, bubble.Bottom) - tag.Y) });
        }

        var shown = DialogPlacement.InFront(tutorial)
            .Select(graphic => graphic switch
            {
                Label { Text: var text } label when !string.IsNullOrWhiteSpace(text) => new Seen(text, DialogPlacement.TextArea(label), graphic),
                _ when graphic.GetInParents<Control>() is { } control && !IsTapCatcher(control) =>
                    new Seen(control.SceneObject.Name, control.UiRect.WorldRect, graphic),
                _ when graphic.GetInParents<TutorialObjectEffect>() is not null => new Seen(Mark, graphic.UiRect.WorldRect, graphic),
                _ => null,
            })
            .OfType<Seen>()
            .Concat(MovableGems().Select(area => new Seen("a gem to move", area, null)))
            .Concat(isInMatch ? GemCards() : [])
            .Distinct();
        foreach (var (name, area, graphic) in shown)
        {
            var isLesson = graphic is null || name == Mark
                || graphic.GetInParents<Canvas>() is { OverrideSorting: true } canvas && canvas.SortingLayer == TutorialSorting.Layer;
            foreach (var (path, part) in parts.Where(part => DialogPlacement.Covers(part.WorldRect, area)))
            {
                if (path == Prompt || isLesson || isInMatch)
                {
                    yield return $"{path[(path.LastIndexOf('/') + 1)..]} over {name}";
                }
            }
        }

        // A full-screen button takes a tap anywhere: nothing can lie anywhere else.
        static bool IsTapCatcher(Control control) =>
            control.UiRect.WorldRect.Width * control.UiRect.WorldRect.Height > 0.6f * Screen.Bounds.Width * Screen.Bounds.Height;
    }

    /// <summary>The cards that say what each colour is worth, which the trainer's welcome stands beside.</summary>
    private static IEnumerable<Seen> GemCards() => (TutorialObjectCollection.Find(GemCardsPath)?.Transform.Children.ToArray() ?? [])
        .Where(card => card.SceneObject.ActiveInHierarchy && card is UiRect)
        .Select(card => new Seen($"the card {card.SceneObject.Name}", ((UiRect)card).WorldRect, null));

    private static IEnumerable<Rect> MovableGems() =>
        CoreDependencyContext.TryGet<GemBoardViewInputFilter>(out var filter) && filter is { AllowedCells: { } cells }
            && CoreDependencyContext.TryGet<GemBoardView>(out var board)
            ? board.Gems.Where(gem => cells.Contains(gem.PositionInGrid)).Select(gem => gem.DisplaySprite.UiRect.WorldRect)
            : [];

    private static bool Overlap(Playthrough game, string cover, string covered) =>
        game.WaitFor(cover).UiRect.WorldRect.Overlaps(game.WaitFor(covered).UiRect.WorldRect);

    private sealed record Seen(string Name, Rect Area, Graphic? Graphic);
}
