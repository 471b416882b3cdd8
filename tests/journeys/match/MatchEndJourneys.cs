using System.Numerics;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class MatchEndJourneys
{
    /// <summary>
    /// The field is seen only in the top of the screen; below it, the board, the banners and the result take turns. The share of
    /// the lower half that something drawn covers must never fall below this, or the player sees an empty band there.
    /// </summary>
    private const float LeastCovered = 0.5f;

    public enum Ending
    {
        Won,
        Lost,
        GivenUp,
    }

    /// <summary>Each tap on the way on after a win opens the rewards; after a loss, the way home is taken once.</summary>
    [Theory]
    [InlineData(Ending.Won, 2)]
    [InlineData(Ending.Lost, 0)]
    public void Two_taps_of_one_frame_on_the_way_on_take_it_twice_after_a_win_and_once_after_a_loss(Ending ending, int summaries)
    {
        using var game = Matches.AtFirstMove();
        _ = ending == Ending.Won ? game.WinMatch() : game.LoseMatch();
        game.StepUntil(() => game.CanTap($"{MatchVerbs.Result}/PopUp/Continue"), seconds: 20);
        var screen = game.WaitFor(MatchVerbs.Result).Require<UIPostMatch>();

        screen.UIOnClickGoToHome();
        screen.UIOnClickGoToHome();
        game.Advance(2);

        Assert.Equal(summaries, game.FindAll(MatchVerbs.Rewards).Count());
        Assert.Equal(ending == Ending.Lost, screen.IsGoHome);
    }

    [Theory]
    [InlineData(Ending.Won)]
    [InlineData(Ending.Lost)]
    [InlineData(Ending.GivenUp)]
    public void From_the_last_pitch_to_the_result_something_stands_in_the_lower_half_of_every_frame(Ending ending)
    {
        using var game = Matches.AtFirstMove();
        var drawn = new UiDrawList();
        var frames = 0;
        var emptiest = (Covered: 1f, Frame: 0, Screen: "");
        game.Stepped += Look;

        _ = ending switch
        {
            Ending.Won => game.WinMatch(),
            Ending.Lost => game.LoseMatch(),
            _ => game.GiveUp(),
        };
        game.Advance(2);

        Assert.True(frames > 0, "The match did not end.");
        Assert.True(
            emptiest.Covered >= LeastCovered,
            $"Frame {emptiest.Frame} of {frames} after the last pitch, on {emptiest.Screen}, covers only {emptiest.Covered:P0} of the lower half.");

        void Look()
        {
            if (!game.Match.IsGameOver && !game.Flow.IsGameEndedOrUserGiveUp)
            {
                return;
            }

            frames++;
            drawn.Build(density: 1);
            var covered = LowerHalf.CoveredShare(drawn);
            if (covered < emptiest.Covered)
            {
                emptiest = (covered, frames, ScreenNames.InSight());
            }
        }
    }
}

/// <summary>
/// How much of the lower half of the screen a frame's 2D covers with something seen. A flat tint as wide as the screen, such as the
/// ground under the board or a popup's dimmer, covers nothing: it is what an empty band looks like. A picture that fills the screen
/// covers all of it.
/// </summary>
internal static class LowerHalf
{
    /// <summary>The lower half is looked at on a grid of points this far apart.</summary>
    private const float Spacing = 40;

    /// <summary>Less opaque than this, a drawing lets the ground below it show through more than it hides it.</summary>
    private const float LeastAlpha = 0.5f;

    /// <summary>A picture's corners lie at least this far apart in its texture; a flat fill takes a single texel.</summary>
    private const float FlatTexels = 0.002f;

    public static float CoveredShare(UiDrawList drawn)
    {
        if (drawn.HidesScene)
        {
            return 1;
        }

        var seen = Seen(drawn);
        var (points, covered) = (0, 0);
        for (var y = Spacing / 2; y < Screen.Height / 2f; y += Spacing)
        {
            for (var x = Spacing / 2; x < Screen.Width; x += Spacing)
            {
                points++;
                covered += seen.Exists(rect => rect.Contains(new Vector2(x, y))) ? 1 : 0;
            }
        }

        return (float)covered / points;
    }

    /// <summary>Where each quad that hides what is below it lies, inside its clip.</summary>
    private static List<Rect> Seen(UiDrawList drawn)
    {
        List<Rect> seen = [];
        var vertices = drawn.Vertices;
        foreach (var batches in new[] { drawn.BackdropBatches.ToArray(), drawn.FrontBatches.ToArray() })
        {
            foreach (var batch in batches)
            {
                for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                {
                    var corners = vertices.Slice(quad * 4, 4);
                    if (IsSeen(corners) && Bounds(corners, vertex => vertex.Position).Intersect(batch.Clip) is { Size: { X: > 0, Y: > 0 } } rect)
                    {
                        seen.Add(rect);
                    }
                }
            }
        }

        return seen;
    }

    private static bool IsSeen(ReadOnlySpan<UiVertex> corners)
    {
        var alpha = (corners[0].Color >> 24) / 255f;
        var place = Bounds(corners, vertex => vertex.Position);
        var texels = Bounds(corners, vertex => vertex.Uv).Size;
        var isTint = place.Size.X >= Screen.Width - 1 && texels.X < FlatTexels && texels.Y < FlatTexels;
        return alpha >= LeastAlpha && !isTint;
    }

    private static Rect Bounds(ReadOnlySpan<UiVertex> corners, Func<UiVertex, Vector2> of)
    {
        var (min, max) = (of(corners[0]), of(corners[0]));
        foreach (var corner in corners[1..])
        {
            (min, max) = (Vector2.Min(min, of(corner)), Vector2.Max(max, of(corner)));
        }

        return new Rect(min, max - min);
    }
}
