/*
 * Builds the two pieces of a hint, a glow for a gem and an outlined panel for a block of cells,
 * both pulsing through the shared Breathing helper.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>The lights of a hint, in the colour of the hinted gem.</summary>
internal static class HintTemplates
{
    public static SceneObject Highlight(Tone tone) => Box("HintHighlight", Glow("Glow", tone.Light, 210).Shedding().As(out var glow))
        .Breathing(Animate(glow).Alpha((0, 0.35f), (0.5, 1, Ease.InOutSine), (1.4, 0.35f, Ease.InOutSine)));

    public static SceneObject Panel(Tone tone) => Box(
            "HintPanel",
            Picture("Outline", Art.Get("board/outline")).Stretched().Colored(tone.Light).As(out var outline))
        .With(new VFXPanelIdentifier())
        .Breathing(Animate(outline).Alpha((0, 0.5f), (0.5, 1, Ease.InOutSine), (1.4, 0.5f, Ease.InOutSine)));

    /// <summary>
    /// Each track ends at the alpha it began with, 0.35 for the glow and 0.5 for the outline, so
    /// the loop restarts without a jump.
    /// </summary>
    private static SceneObject Breathing(this SceneObject piece, Track breath) =>
        piece.With(new TimelineDirector { PlayOnEnable = true, Wrap = WrapMode.Loop, Timeline = [breath] });
}
