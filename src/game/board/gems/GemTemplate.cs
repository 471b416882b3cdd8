/*
 * Builds the gem's object tree and the animations that its Animator plays. From the outside in,
 * the gem itself travels between cells, RootOfGem takes the push of a blast, Body wobbles in a
 * refused swap, and Figure plays the glint and the hints. The figure is built first because
 * GemView needs its picture, status and animator.
 */
using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>An undressed gem. Each level of its tree belongs to one kind of motion, so that the motions never fight.</summary>
internal static class GemTemplate
{
    public const int PhysicsLayer = Layers.Ui;

    private const float Nudge = 0.2f * BoardMetrics.Cell;

    [Asset("GemView")]
    public static SceneObject Build()
    {
        var figure = Box(
                "Figure",
                Icon("Picture", (Sprite?)null, BoardMetrics.Gem).As(out var picture),
                Icon("Glint", Art.Effect("sparkle"), 64).CenteredAt(Anchor.Center, -22, 24).Scaled(0),
                Status().As(out var status))
            .With(new Animator { Controller = Moves() }.As(out var animator));

        // The collider sits on the outermost box, so a push, a wobble or a hint moves the picture
        // while the touch area keeps to its cell.
        return Box("Gem", Box("RootOfGem", Box("Body", figure).With(new GemMotion().As(out var motion))).As(out var root))
            .Sized(BoardMetrics.Cell)
            .Also(gem => gem.Layer = PhysicsLayer)
            .With(
                new BoxCollider2D { Size = new Vector2(BoardMetrics.Cell) },
                new Canvas { KeepsMasks = true }.As(out var canvas),
                new HandlerObjectLayer { Canvas = canvas }.As(out var layer),
                new GemView
                {
                    DisplaySprite = picture,
                    RootOfGem = root.Transform,
                    StatusView = status,
                    HandlerLayer = layer,
                    Animator = animator,
                    Motion = motion,
                });
    }

    private static GemStatusView Status()
    {
        // Starts inactive; GemStatusView.Show wakes it.
        var tag = Tag("Status", string.Empty, Tone.Orange).CenteredAt(Anchor.Center, 24, -42).Popping().Inactive();
        return tag.SceneObject.Add(new GemStatusView { TextStatus = tag.Label, ImgStatus = tag });
    }

    /// <summary>
    /// Each hint state takes its name from AnimDirectionLookup, so the names there and here cannot
    /// drift apart.
    /// </summary>
    private static AnimatorController Moves() => new(
        new(GemView.DefaultState, [Animate().Child("Glint").Scale((0, 0), (0.15, 1), (0.45, 0)).Rotation((0, 0), (0.45, -90))]),
        [.. ShowBoardHintActionView.AnimDirectionLookup.Select(hint => Wiggle(hint.Value, hint.Key.ToOffset()))]);

    private static AnimatorState Wiggle(string name, BoardPosition towards)
    {
        // Rows count downwards while y grows upwards, hence the minus: an offset of one row and no
        // column moves the figure 0.2 of a cell down.
        var (rest, far) = (Vector3.Zero, new Vector3(towards.Column, -towards.Row, 0) * Nudge);
        // Two nudges end at 0.8; the last key repeats the rest position, which adds a pause of 0.6
        // before the loop starts over.
        var track = Animate().Position(
            (0, rest), (0.18, far, Ease.OutQuad), (0.36, rest, Ease.InQuad),
            (0.54, far, Ease.OutQuad), (0.8, rest, Ease.OutBack), (1.4, rest));
        return new AnimatorState(name, [track]) { Loops = true };
    }
}
