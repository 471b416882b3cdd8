namespace QuorVale.FieldEngine;

/// <summary>The throw to second base, which the shortstop covers unless he throws it himself.</summary>
public sealed class BallPassToBase2() : BaseThrowStep(
    FieldBase.Base1, BaseBallFieldStatus.BallIsPassedToBase2, BaseBallerStatus.Runner1IsTagOut, BaseBallerStatus.Runner1TakeBase2)
{
    protected override CharacterPosition ReceiverOf(CharacterPosition thrower) =>
        thrower == CharacterPosition.ShortStop ? CharacterPosition.SecondBase : CharacterPosition.ShortStop;
}
