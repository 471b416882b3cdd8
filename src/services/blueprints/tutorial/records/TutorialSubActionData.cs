/*
 * Turns one sub-action row into typed values when constructed; afterwards only Step can be set.
 * Enum texts that match neither a name nor a number become the default instead of failing, so a
 * misspelt name in the table raises no error.
 */
using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>One beat of the tutorial: a line from the trainer, and something to do or wait for.</summary>
public sealed class TutorialSubActionData(TutorialSubActionProto sub) : ISubActionRequirement
{
    public int StepID { get; } = sub.StepId;

    public string Description { get; } = sub.Description;

    /// <summary>
    /// Reads the trainer columns of the same row. A repeated animation name, as in "Wave:2,Wave:1",
    /// raises FormatException and so costs the whole action, not just this sub-action.
    /// </summary>
    public TutorialStepTrainerData TrainerData { get; } = new(sub);

    public float DelayTime { get; } = sub.Delay;

    public bool IsForce { get; } = sub.Force;

    public TutorialActionType ActionType { get; } = TutorialText.ReadName<TutorialActionType>(sub.Action);

    public string ActionValue { get; } = sub.ActionValue;

    public TutorialEffect GuidePointerEffect { get; } = TutorialText.ReadName<TutorialEffect>(sub.GuidePointEffect);

    public TutorialEffectAnchor GuidePointerEffectAnnchor { get; } =
        TutorialText.ReadName<TutorialEffectAnchor>(sub.GuidePointEffectAnchor);

    /// <summary>
    /// Both "showscreen" and "2" give ShowScreen; an empty text gives None.
    /// </summary>
    public TutorialSubActionRequire SubActionRequireToNextStep { get; } =
        TutorialText.ReadName<TutorialSubActionRequire>(sub.RequireNextStep);

    public string RequireValue { get; } = sub.RequireValue;

    public string CustomScriptName { get; } = sub.CustomScript;

    public string GuidePointerEffectValue { get; } = sub.GuidePointEffectValue;

    /// <summary>The step that last queued this sub-action.</summary>
    public ITutorialStep? Step { get; set; }
}
