using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints;

/// <summary>The trainer's dialog during a sub-action.</summary>
public sealed class TutorialStepTrainerData(TutorialSubActionProto sub)
{
    /// <summary>In the form that <see cref="TutorialText.ReadMessage"/> reads; empty for no dialog.</summary>
    public string TrainerMessage { get; } = sub.TrainerMessage;

    public string TrainerAvatar { get; } = sub.TrainerAvatar;

    public PositionEnum TrainerPosition { get; } = TutorialText.ReadName<PositionEnum>(sub.TrainerPosition);

    public IReadOnlyDictionary<string, int> TrainerSequenceAnim { get; } = TutorialText.ReadAnimations(sub.TrainerSequenceAnim);

    public bool TrainerIgnoreBlockTap { get; } = sub.TrainerIgnoreBlockTap;
}
