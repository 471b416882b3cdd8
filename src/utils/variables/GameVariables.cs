using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The variables that several layers of the game share. One that a single feature owns is declared beside that feature.</summary>
public static class GameVariables
{
    public const int CompleteGameConcept = 5;

    /// <summary>The gameplay variant, 1 to 5.</summary>
    public static IntegerVariable ConceptSelection =>
        Assets.Shared(nameof(ConceptSelection), () => new IntegerVariable { InitValue = CompleteGameConcept });

    public static StringVariable UserId => Assets.Shared(nameof(UserId), () => new StringVariable());

    public static BoolVariable PlayerGiveUp => Assets.Shared(nameof(PlayerGiveUp), () => new BoolVariable());

    /// <summary>The canvas that the home scene's screens open under.</summary>
    public static TransformVariable RootCanvasHome => Assets.Shared(nameof(RootCanvasHome), () => new TransformVariable());

    /// <summary>The canvas that the match's screens open under.</summary>
    public static TransformVariable RootCanvasGame => Assets.Shared(nameof(RootCanvasGame), () => new TransformVariable());

    /// <summary>The canvas that the onboarding popups open under.</summary>
    public static TransformVariable RootCanvasFTUE => Assets.Shared(nameof(RootCanvasFTUE), () => new TransformVariable());
}
