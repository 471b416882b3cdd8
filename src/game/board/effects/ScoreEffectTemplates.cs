using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Board;

/// <summary>How a broken gem becomes a score: its number, its trail, and the glow where it arrives.</summary>
internal static class ScoreEffectTemplates
{
    private const float Seconds = 0.85f;

    public static SceneObject PopUp(Tone tone) => Box(
            "ScorePopUp",
            Label("Score", TextRole.Value).InSize(70).Colored(Color.Lerp(tone.Light, Color.White, 0.5f)).OutlinedIn(tone.Dark)
                .As(out var score))
        .With(new Canvas { OverrideSorting = true, SortingOrder = MatchSorting.Effects + 1 }, new BlankWhenPut { Score = score })
        .Lasting(Seconds, Animate(score).Pop(at: 0.03, 0.2).Y((0.1, 0), (Seconds, 60, Ease.InQuad)).FadeOut(at: Seconds - 0.25, 0.25));

    /// <summary>Its head shrinks away as it arrives, so that it does not hide the score.</summary>
    public static SceneObject Trail(Tone tone) => Box(
            "Trail",
            Particles("Tail", BoardParticles.Trail(tone)),
            Box("Head", Glow("Glow", tone.Body, 110).Shedding(), Icon("Star", Art.Effect("sparkle"), 60).Spinning(0.5f)).As(out var head))
        .With(new TimelineDirector { PlayOnEnable = true, Timeline = [Animate(head).Scale((0.45, 1), (0.65, 0))] });

    public static SceneObject CardGlow(Tone tone) => Box(
            "GemGlow",
            Glow("Flash", tone.Light, 150).Shedding().As(out var flash),
            Particles("Glints", BoardParticles.Glints(tone)).Also(glints => glints.Scale = 0.6f))
        .With(new VFXSpawner())
        .Lasting(Seconds, Animate(flash).Pop(at: 0, 0.2).FadeOut(at: 0.15, 0.35));
}

/// <summary>Blanks a pop-up's number when the pop-up goes back to its pool.</summary>
/// <remarks>
/// A gem worth nothing pops without a number; left on the label, the number of the pop-up's last outing would show over it, a
/// score that gem never made (a rainbow blown up by a bomb, after one that scored in a run).
/// </remarks>
internal sealed class BlankWhenPut : Behaviour
{
    public required Label Score { get; init; }

    protected override void OnDisable() => Score.Text = string.Empty;
}
