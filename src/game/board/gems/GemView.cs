using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>One gem on the board. Gems are pooled, and dressed anew for each life.</summary>
public sealed class GemView : Behaviour
{
    public const string DefaultState = "Default";

    private GemDataConfig? _dataConfig;
    private Tween? _travel;
    private Tween? _push;
    private Tween? _restart;

    public required Image DisplaySprite { get; init; }

    /// <summary>Carries everything visible, so that a shock wave can push the picture without moving the gem.</summary>
    public required Transform RootOfGem { get; init; }

    public required GemStatusView StatusView { get; init; }

    public required HandlerObjectLayer HandlerLayer { get; init; }

    public required Animator Animator { get; init; }

    public required GemMotion Motion { get; init; }

    public float DurationMoving { get; init; } = 0.35f;

    /// <summary>The outward half of a push, as a share of <see cref="DurationMoving"/>.</summary>
    public float DeltaDuration { get; init; } = 0.8f;

    public GemDataConfig DataConfig => _dataConfig ?? throw new InvalidOperationException("The gem has not been dressed yet.");

    public GemType GemType => DataConfig.MapToGemTypeId;

    public BoardPosition PositionInGrid { get; set; }

    public void SetDataAndConfigDisplay(GemDataConfig dataConfig)
    {
        _dataConfig = dataConfig;
        DisplaySprite.Sprite = dataConfig.DisplaySprite;

        // Only the label goes: a status not yet scored stays with the view until its score is popped.
        StatusView.SetActive(false);
    }

    public void RestartAnimation() => Animator.Rebind();

    public void RestartAnimationAfter(float seconds) => Replace(ref _restart, Tween.After(seconds, RestartAnimation).TiedTo(this));

    /// <summary>Sets off for a place, in place of any journey that the gem was on.</summary>
    public Tween TravelTo(Vector3 position, float seconds) => Replace(ref _travel, this.MoveTo(position, seconds));

    public void JumpTo(Vector3 position)
    {
        _travel?.Kill();
        Transform.Position = position;
    }

    /// <summary>
    /// Pushes the picture away from a bomb that lies so many rows and columns off, and lets it spring back to where it stood when
    /// this push began.
    /// </summary>
    /// <remarks>
    /// The factors are shares of a cell, and the board's unit is the pixel of the screen, so the push is scaled by the cell's size:
    /// taken as pixels, the strongest push, 0.4, would move a gem less than half a pixel and no bomb would be seen to shake the board.
    /// </remarks>
    public void MovingByExplosion(int deltaRow, int deltaCol, float multipleD1, float multipleD2, float multipleCorner)
    {
        var cells = Math.Abs(deltaRow) <= 1 && Math.Abs(deltaCol) <= 1 ? multipleD1 : multipleD2;
        var corner = deltaRow == 0 || deltaCol == 0 ? 1 : multipleCorner;
        var offset = new Vector3(deltaCol, -deltaRow, 0) * (cells * corner * BoardMetrics.Cell);
        var rest = RootOfGem.LocalPosition with { Z = 0 };
        Replace(ref _push, Tween.Sequence().TiedTo(this)
            .Append(RootOfGem.LocalMoveTo(offset, DurationMoving * DeltaDuration).Eased(Ease.OutBack))
            .Append(RootOfGem.LocalMoveTo(rest, DurationMoving).Eased(Ease.OutBack)));
    }

    protected override void OnDisable()
    {
        _travel?.Kill();
        _push?.Kill();
        _restart?.Kill();
        RootOfGem.LocalPosition = Vector3.Zero;
    }

    private static Tween Replace(ref Tween? running, Tween next)
    {
        running?.Kill();
        return running = next;
    }
}
