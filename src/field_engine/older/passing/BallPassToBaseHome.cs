namespace QuorVale.FieldEngine;

/// <summary>The throw home, against the runner from third.</summary>
public sealed class BallPassToBaseHome() : BaseThrowStep(
    FieldBase.Base3, BaseBallFieldStatus.BallIsPassedToBaseHome, BaseBallerStatus.Runner3IsTagOut, BaseBallerStatus.Runner3TakeBaseHome)
{
    protected override CharacterPosition ReceiverOf(CharacterPosition thrower) => CharacterPosition.HomeBase;
}
