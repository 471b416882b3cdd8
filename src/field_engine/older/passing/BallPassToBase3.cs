/*
 * Gives the shared base throw its statuses for the runner from second, with the third baseman
 * receiving.
 */
namespace QuorVale.FieldEngine;

/// <summary>The throw to third base.</summary>
public sealed class BallPassToBase3() : BaseThrowStep(
    FieldBase.Base2, BaseBallFieldStatus.BallIsPassedToBase3, BaseBallerStatus.Runner2IsTagOut, BaseBallerStatus.Runner2TakeBase3)
{
    protected override CharacterPosition ReceiverOf(CharacterPosition thrower) => CharacterPosition.ThirdBase;
}
