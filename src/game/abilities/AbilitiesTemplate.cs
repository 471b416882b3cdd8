/*
 * Builds the scene objects that hold each side's ability system with its executors, and puts them
 * under one canvas with the ability area and the loader. Within a side, a single system instance
 * is handed to each executor, which registers itself there when enabled; that is how the system
 * later finds an executor for a behavior.
 */
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Abilities;

/// <summary>Both sides' abilities and the player's ability area, as a root of the match scene.</summary>
public static class AbilitiesTemplate
{
    public static SceneObject Build() =>
        RootCanvas("Abilities", MatchSorting.Abilities, Player(), Opponent(), AbilityAreaTemplate.Build()).With(new AbilityLoader())
            .SceneObject;

    /// <summary>
    /// The name given here is the one Player() passes to Assets.Get, so the two strings must change
    /// together.
    /// </summary>
    [Asset("PickedGemMarker")]
    internal static SceneObject Marker() => Box(
        "PickedGemMarker",
        Picture("Outline", Art.Get("board/outline")).Sized(BoardMetrics.Cell).Colored(Tone.Yellow.Light).Pulsing(),
        Icon("Tick", "ok", 60).CenteredAt(Anchor.Center, 42, -42)).Popping();

    private static SceneObject Player()
    {
        // The three executors that mark picked gems share this one marker template.
        var (system, marker) = (new AbilitySystem(), Assets.Get<SceneObject>("PickedGemMarker"));
        return Box("Player").With(
            system,
            new LoadBaseballerAbilityAsTurnStart { AbilitySystemRef = system },
            new BreakGemAbilityExecutor { AbilitySystemRef = system, SelectedGemMarkerVfxTemplate = marker },
            new CreateGemAbilityExecutor { AbilitySystemRef = system, SelectedGemMarkerVfxTemplate = marker },
            new CreateStatusGemAbilityExecutor { AbilitySystemRef = system, SelectedGemMarkerVfxTemplate = marker },
            new DragGemAbilityExecutor { AbilitySystemRef = system },
            new BaseStatReducerAbilityExecutor { AbilitySystemRef = system },
            new AbilityPointGenerateAbilityExecutor { AbilitySystemRef = system });
    }

    private static SceneObject Opponent()
    {
        // Both are created up front because they are used twice: as components of this object and
        // as references inside the executors. A second instance would leave the executors working
        // on a system or point bar that is not in the scene.
        var (system, points) = (new AIAbilitySystem(), new AiAbilityPointBar());
        return Box("Opponent").With(
            system,
            points,
            new LoadAIAbilityAsTurnStart { AiAbilitySystemRef = system },
            new AICreateGemAbilityExecutor { AbilitySystemRef = system },
            new AIDragGemAbilityExecutor { AbilitySystemRef = system },
            new AIBaseStatReducerAbilityExecutor { AbilitySystemRef = system },
            new AIAbilityPointGenerateAbilityExecutor { AbilitySystemRef = system, AiAPBarRef = points });
    }
}
