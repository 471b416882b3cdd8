/*
 * Turns pointer events into drag readings, written to ShareData, and a tap that is raised on
 * release. A press stores its time and place, from which the release judges the tap; a drag stores
 * its own start, from which its end works out the whole sideways travel. Readings are written
 * before the drag and end callbacks run, so that handlers see fresh values.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Reads sideways drags anywhere on its graphic, and short taps near the middle of the screen.</summary>
public sealed class TouchPanelInput : QuorBehaviour, IPressListener, IDragListener
{
    /// <summary>
    /// On a clock that starts at 0, a release is then at least 999 seconds late and fails the
    /// duration test.
    /// </summary>
    private const double NeverPressed = -999;

    private Vector2 _beginDragPosition;
    private Vector2 _pointerDownPosition;
    private double _pointerDownTime = NeverPressed;

    public required TouchPanelInputShareData ShareData { get; init; }

    public ClickCenterConfig ClickCenterCfg { get; init; } = new();

    public Callbacks OnClickHandler { get; } = new();

    /// <summary>Silences the drags; taps still count.</summary>
    public bool IsFailedConfig { get; init; }

    private TouchPanelInputShareData? Readings => IsFailedConfig ? null : ShareData;

    public void OnDragBegin(PointerEvent pointer)
    {
        Readings?.OnBeginDragEvent?.Invoke();
        _beginDragPosition = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        Readings?.DeltaHorizonMoveByPercentScreen = pointer.Delta.X / Screen.Width;
        Readings?.OnDragEvent?.Invoke();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        Readings?.PointerDownToUpInScreenWidthPercent = (pointer.Position.X - _beginDragPosition.X) / Screen.Width;
        // Zeroed before the end callback, so a handler that polls the step finds no movement left.
        Readings?.DeltaHorizonMoveByPercentScreen = 0;
        Readings?.OnEndDragEvent?.Invoke();
    }

    public void OnPress(PointerEvent pointer)
    {
        // With the default 0.5, presses from 25% to 75% of the width count, at any height.
        var isCentral = MathF.Abs(pointer.Position.X - (Screen.Width / 2)) / Screen.Width <= ClickCenterCfg.CenterAreaInScreenPercent / 2;
        (_pointerDownTime, _pointerDownPosition) = (isCentral ? Clock.Time : NeverPressed, pointer.Position);
    }

    public void OnRelease(PointerEvent pointer)
    {
        // Vertical movement counts too, yet is measured against the width: 1000 wide, the default
        // 0.03 allows 30.
        var wandered = Vector2.Distance(pointer.Position, _pointerDownPosition) / Screen.Width;
        if (Clock.Time - _pointerDownTime <= ClickCenterCfg.DurationThreshold
            && wandered <= ClickCenterCfg.DistanceInPercentScreenThreshold)
        {
            OnClickHandler.Invoke();
            ShareData.OnClickEvent?.Invoke();
        }
    }

    protected override void QuorOnDisable() => Readings?.DeltaHorizonMoveByPercentScreen = 0;

    /// <summary>What counts as a tap: how many seconds it may last, how wide the middle is, and how far it may wander.</summary>
    public sealed record ClickCenterConfig(
        float DurationThreshold = 0.3f, float CenterAreaInScreenPercent = 0.5f, float DistanceInPercentScreenThreshold = 0.03f);
}
