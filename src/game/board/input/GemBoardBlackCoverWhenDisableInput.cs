using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Fades a shade over the board and off again.</summary>
public sealed class GemBoardBlackCoverWhenDisableInput : Behaviour
{
    private Tween? _fade;

    public required Graphic MainSprite { get; init; }

    public required Color CoverColor { get; init; }

    public required Color UnCoverColor { get; init; }

    public float AnimateDuration { get; init; } = 0.5f;

    public void Cover() => SetCovered(true);

    public void UnCover() => SetCovered(false);

    public void SetCovered(bool covered)
    {
        _fade?.Kill();
        SetActiveMainSprite(true);
        _fade = MainSprite.ColorTo(covered ? CoverColor : UnCoverColor, AnimateDuration)
            .Eased(Ease.Linear).OnComplete(() => SetActiveMainSprite(covered));
    }

    public void SetActiveMainSprite(bool active) => MainSprite.Enabled = active;

    protected override void OnDisable() => _fade?.Kill();
}
