using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Journeys;

/// <summary>
/// What the trainer's dialog and the tutorial's pointing hand hide of the screen: every text, control, card, face and price in front,
/// the marks that the lesson puts up, and in a match the gems that the player may move and the cards that say what a colour is worth.
/// </summary>
internal static class TrainerSight
{
    public const string Bubble = $"{TutorialVerbs.Dialog}/Bubble";
    public const string Trainer = $"{TutorialVerbs.Dialog}/Trainer";
    public const string Prompt = $"{Bubble}/TapToContinue";
    public const string GemCardsPath = "Hud/StatPanel/GemCardsPlace/GemCards/Cards";

    private const string Mark = "a mark";

    /// <summary>A control as large as this share of the screen catches taps anywhere, and is not covered by anyone.</summary>
    private const float TapCatcherShare = 0.6f;

    /// <summary>Everything hidden, as "part over name"; empty when the trainer and the hand leave all in sight.</summary>
    public static List<string> HiddenBy(Playthrough game)
    {
        var hidden = new List<string>();
        var tutorial = game.FindAll(nameof(TutorialCanvasUI)).First().Transform;
        var front = InFront(tutorial);
        if (game.Shows(Bubble))
        {
            hidden.AddRange(PromptOutOfPlace(game));
            var parts = new[] { Bubble, Trainer }.Where(game.Shows).Select(path => (path, game.WaitFor(path).UiRect.WorldRect)).ToList();
            foreach (var (name, area) in Seen(front))
            {
                hidden.AddRange(parts.Where(part => Covers(part.WorldRect, area)).Select(part => $"{part.path[(part.path.LastIndexOf('/') + 1)..]} over {name}"));
            }
        }

        hidden.AddRange(HandOverWords(game, front));
        return hidden;
    }

    /// <summary>The prompt belongs inside the bubble, under the message.</summary>
    private static IEnumerable<string> PromptOutOfPlace(Playthrough game)
    {
        if (!game.Shows(Prompt))
        {
            yield break;
        }

        var (bubble, prompt) = (game.WaitFor(Bubble).UiRect.WorldRect, game.WaitFor(Prompt).UiRect.WorldRect);
        if (bubble.Intersect(prompt) is var inside && (inside.Width < prompt.Width - 1 || inside.Height < prompt.Height - 1))
        {
            yield return "TapToContinue outside the bubble";
        }

        if (Covers(prompt, TextArea(game.WaitFor($"{Bubble}/Message").Require<Label>())))
        {
            yield return "TapToContinue over the message";
        }
    }

    /// <summary>
    /// The hand points at a control, from within the screen; it must leave every word in front readable, the control's own and those
    /// beside it (a reward's amount, a hint), and every price.
    /// </summary>
    private static IEnumerable<string> HandOverWords(Playthrough game, List<Graphic> front)
    {
        var words = front.OfType<Label>()
            .Where(label => !string.IsNullOrWhiteSpace(label.Text))
            .Select(label => (Name: label.Text, Area: TextArea(label)))
            .Concat(Prices(front))
            .ToList();
        foreach (var glove in game.FindAll("HandEffect/Tip/Hand/Glove").Where(glove => glove.ActiveInHierarchy))
        {
            var area = glove.UiRect.WorldRect;
            if (Screen.Bounds.Intersect(area) is var inSight && (inSight.Width < area.Width - 1 || inSight.Height < area.Height - 1))
            {
                yield return "the hand off the screen";
            }

            foreach (var (name, covered) in words.Where(word => Covers(area, word.Area)))
            {
                yield return $"the hand over {name}";
            }
        }
    }

    private static IEnumerable<(string Name, Rect Area)> Seen(List<Graphic> front)
    {
        var seen = new HashSet<(string, Rect)>();
        foreach (var graphic in front)
        {
            if (graphic is Label { Text: var text } label && !string.IsNullOrWhiteSpace(text))
            {
                seen.Add((text, TextArea(label)));
            }

            if (graphic.GetInParents<Control>() is { } control && !IsTapCatcher(control))
            {
                seen.Add(($"{control.Transform.Parent?.Name}/{control.SceneObject.Name}", control.UiRect.WorldRect));
            }

            if (graphic.GetInParents<CardView>() is { } card)
            {
                seen.Add(($"the card {card.NameLabel.Text}", card.Frame.UiRect.WorldRect));
            }

            if (graphic is Image { Sprite: not null } face && face.SceneObject.Name is "Portrait" or "Avatar")
            {
                seen.Add(("a face", face.UiRect.WorldRect));
            }

            if (graphic.GetInParents<TutorialObjectEffect>() is not null)
            {
                seen.Add((Mark, graphic.UiRect.WorldRect));
            }
        }

        seen.UnionWith(Prices(front));
        seen.UnionWith(MovableGems().Select(area => ("a gem to move", area)));
        seen.UnionWith(GemCards());
        return seen;
    }

    private static IEnumerable<(string Name, Rect Area)> Prices(List<Graphic> front) => front
        .Select(graphic => graphic.GetInParents<AmountView>()).OfType<AmountView>().Distinct()
        .Select(price => ($"the price {price.Label.Text}", price.UiRect.WorldRect));

    /// <summary>The cards that say what each colour is worth.</summary>
    private static IEnumerable<(string Name, Rect Area)> GemCards()
    {
        var cards = Scenes.Find(CommonSceneAndTemplateRef.GameScene) is null ? null : TutorialObjectCollection.Find(GemCardsPath);
        return (cards?.Transform.Children.ToArray() ?? [])
            .Where(card => card.SceneObject.ActiveInHierarchy && card is UiRect)
            .Select(card => ($"the card {card.SceneObject.Name}", ((UiRect)card).WorldRect));
    }

    private static IEnumerable<Rect> MovableGems() =>
        CoreDependencyContext.TryGet<GemBoardViewInputFilter>(out var filter) && filter is { AllowedCells: { } cells }
            && CoreDependencyContext.TryGet<GemBoardView>(out var board) && board.IsAlive()
            ? board.Gems.Where(gem => cells.Contains(gem.PositionInGrid)).Select(gem => gem.DisplaySprite.UiRect.WorldRect)
            : [];

    /// <summary>
    /// The graphics in sight outside the tutorial's canvas that stand in front of the topmost backdrop, such as a popup's: what is behind
    /// one can be neither read nor touched.
    /// </summary>
    private static List<Graphic> InFront(Transform tutorialCanvas)
    {
        var shown = UiTree.InSight().Where(graphic => !graphic.Transform.IsAtOrBelow(tutorialCanvas)).ToList();
        var screen = Screen.Bounds.Inset(1);
        var backdrop = shown.FindLastIndex(graphic => graphic.RaycastTarget && Contains(graphic.UiRect.WorldRect, screen));
        return shown[(backdrop + 1)..];
    }

    /// <summary>The part of a label's rectangle that its text fills.</summary>
    private static Rect TextArea(Label label)
    {
        var box = label.UiRect.WorldRect;
        var own = label.UiRect.Size;
        var scale = new Vector2(own.X > 0 ? box.Width / own.X : 1, own.Y > 0 ? box.Height / own.Y : 1);
        var size = Vector2.Min(label.ShownSize * scale, box.Size);
        return new Rect(box.Min + ((box.Size - size) * label.Alignment), size);
    }

    /// <summary>Whether one rectangle hides some of the other, more than by touching it.</summary>
    private static bool Covers(Rect cover, Rect covered) => cover.Intersect(covered) is { Width: > 1, Height: > 1 };

    /// <summary>A full-screen button takes a tap anywhere: nothing can lie anywhere else.</summary>
    private static bool IsTapCatcher(Control control) =>
        control.UiRect.WorldRect.Width * control.UiRect.WorldRect.Height > TapCatcherShare * Screen.Bounds.Width * Screen.Bounds.Height;

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Left <= inner.Left && outer.Bottom <= inner.Bottom && outer.Right >= inner.Right && outer.Top >= inner.Top;
}
