/*
 * Keeps each model on a pivot at a common centre and moves it by turning the pivot. Models are
 * queued first and then arranged, which picks the middle one and shows it with its neighbours.
 * Drags and snaps, the automatic step included, go through Turn, which changes the middle model
 * when needed and then calls Place. SetMiddle publishes the middle ID through RecruitVariables.
 * Touch and pause events are heard only while the component is enabled.
 */
using System.Collections;
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>An endless carousel of models that shows three at a time. It follows drags, snaps, and steps on when left alone.</summary>
public sealed class Loop3DBaseballerScrollList : QuorBehaviour
{
    /// <summary>
    /// With two models the previous and the next are the same one, which cannot stand on both sides
    /// at once.
    /// </summary>
    private const int FewestToTurn = 3;

    private readonly List<Seat> _seats = [];
    private int _middle;

    /// <summary>Where the middle model stands, in degrees; the previous one is at a greater angle.</summary>
    private float _middleAngle;
    private bool _isPaused;
    private bool _isDragged;
    private Routine? _snap;

    public required TouchPanelInputShareData TouchInputData { get; init; }
    public required Transform RootBaseballerModels { get; init; }

    /// <summary>The angles from the middle over which a model recedes, and the depths at their two ends.</summary>
    public required Vector2 EulerAngleRangeToScale { get; init; }
    public required Vector2 MinMaxZcoordPosition { get; init; }
    public float DraggingToRotateEulerAngleRatio { get; init; } = 10;
    public float EulerAngleBetweenBaseballer { get; init; } = 11;
    /// <summary>
    /// Measured on the neighbour that is moving out: with 11 degrees between models it passes 15
    /// once the middle one is more than 4 degrees off.
    /// </summary>
    public float EulerAngleThresholdToDisable { get; init; } = 15;
    public float DistanceFromCenterToBaseballerModel { get; init; } = 9;
    public float SnapToCenterDuration { get; init; } = 0.5f;
    public float DragThresholdToSnapToNextPlayer { get; init; } = 0.2f;
    public EaseFunctionsBase.TweenType TweenType { get; init; }
    public float IdleTimeToAutoScroll { get; init; } = 3;

    public float IdleTimeCounter { get; private set; }

    private bool CanTurn => !_isPaused && _seats.Count >= FewestToTurn;

    /// <summary>
    /// The model is pushed out from its pivot, so that turning the pivot swings it along a circle.
    /// The pivot stays hidden until SetMiddle picks it.
    /// </summary>
    public void AddModelToQueue(SceneObject model, string baseballerID)
    {
        var pivot = SceneObject.Spawn($"Root - {baseballerID}").Transform;
        pivot.SetParent(RootBaseballerModels);
        model.Transform.SetParent(pivot);
        model.Transform.LocalPosition = Vector3.UnitZ * DistanceFromCenterToBaseballerModel;
        pivot.SetActive(false);
        _seats.Add(new Seat(pivot, baseballerID));
    }

    public void ActiveAndArrangeModels()
    {
        if (_seats.Count > 0)
        {
            (_middleAngle, _isPaused, IdleTimeCounter) = (0, false, 0);
            // Five models start at index 2. This must come before Place, which reads the middle
            // index.
            SetMiddle(_seats.Count / 2);
            Place();
        }
    }

    public void ClearAllItem()
    {
        _snap?.Stop();
        _seats.ForEach(seat => seat.Pivot.SceneObject.Destroy());
        _seats.Clear();
    }

    public void SetActiveBaseballerRenderer(bool active) => RootBaseballerModels.SetActive(active);

    public void ResetAutoScrollIdleTimeCounter() => IdleTimeCounter = 0;

    public void OnBeginDrag()
    {
        if (CanTurn)
        {
            // A snap still running would turn the carousel against the finger.
            _snap?.Stop();
            _isDragged = true;
        }
    }

    public void OnDrag()
    {
        if (CanTurn)
        {
            Turn(-TouchInputData.DeltaHorizonMoveByPercentScreen * DraggingToRotateEulerAngleRatio);
        }
    }

    public void OnEndDrag()
    {
        var swipe = TouchInputData.PointerDownToUpInScreenWidthPercent;
        // Cleared before the check, since a drag that ends during a pause would otherwise leave it
        // set and hold up the idle count after the pause.
        _isDragged = false;
        if (!CanTurn)
        {
            return;
        }

        // A swipe of +0.3 gives -1, the previous model; one of 0.2 or less gives 0, which centres
        // the middle one again. Places count from the model now in the middle, which the drag may
        // already have changed.
        SnapTo(MathF.Abs(swipe) > DragThresholdToSnapToNextPlayer ? -MathF.Sign(swipe) : 0);
    }

    public void OnRequestDeactiveAutoScroll() => _isPaused = true;

    public void OnRequestReactiveAutoScroll() => _isPaused = false;

    protected override void QuorOnEnable()
    {
        TouchInputData.OnBeginDragEvent += OnBeginDrag;
        TouchInputData.OnDragEvent += OnDrag;
        TouchInputData.OnEndDragEvent += OnEndDrag;
        RecruitVariables.PauseCarousel.Subscribe(OnRequestDeactiveAutoScroll);
        RecruitVariables.ResumeCarousel.Subscribe(OnRequestReactiveAutoScroll);
    }

    protected override void QuorOnDisable()
    {
        TouchInputData.OnBeginDragEvent -= OnBeginDrag;
        TouchInputData.OnDragEvent -= OnDrag;
        TouchInputData.OnEndDragEvent -= OnEndDrag;
        RecruitVariables.PauseCarousel.Unsubscribe(OnRequestDeactiveAutoScroll);
        RecruitVariables.ResumeCarousel.Unsubscribe(OnRequestReactiveAutoScroll);
        _snap?.Stop();
    }

    protected override void QuorUpdate()
    {
        // A pause or a drag holds the count without resetting it. It runs on during a snap, so by
        // default the carousel rests for about 2.5 s between steps.
        IdleTimeCounter += CanTurn && !_isDragged ? Clock.DeltaTime : 0;
        if (IdleTimeCounter > IdleTimeToAutoScroll)
        {
            SnapTo(-1);
        }
    }

    /// <summary>Brings the model that many places after the middle one to the middle.</summary>
    private void SnapTo(int places)
    {
        IdleTimeCounter = 0;
        if (CanTurn)
        {
            _snap?.Stop();
            _snap = StartRoutine(Snapping(-AngleAt(places)));
        }
    }

    /// <summary>
    /// Each frame of the snap turns the carousel as a drag step would, so a pause leaves the rest of it untaken. The progress goes on
    /// past the snap's end in the frame that reaches beyond it.
    /// </summary>
    private IEnumerator Snapping(float degrees)
    {
        var ease = EaseFunctionsBase.GetEaseFunc(TweenType);
        for (float elapsed = 0, turned = 0; elapsed < SnapToCenterDuration;)
        {
            yield return null;
            elapsed += Clock.DeltaTime;
            // The ease gives the whole turn due by now, of which only the new part is applied: for
            // 11 degrees on easeOutCubic, 9.625 are due at half time.
            var due = ease(0, degrees, elapsed / SnapToCenterDuration);
            if (CanTurn)
            {
                Turn(due - turned);
            }

            turned = due;
        }
    }

    private void Turn(float degrees)
    {
        _middleAngle += degrees;
        var direction = MathF.Sign(degrees);
        // Turning by 5 from 0 puts the previous model at 16, past the limit of 15. The next one
        // then becomes the middle, at 5 - 11 = -6, and the old middle stays at 5 as its previous
        // one.
        if (direction * AngleAt(-direction) > EulerAngleThresholdToDisable)
        {
            _middleAngle = AngleAt(direction);
            SetMiddle(IndexAt(direction));
        }

        Place();
    }

    private float AngleAt(int places) => _middleAngle - (places * EulerAngleBetweenBaseballer);

    /// <summary>
    /// Adding the count keeps the index from going negative: one before 0 among five is (0 - 1 + 5)
    /// % 5 = 4. The list must not be empty.
    /// </summary>
    private int IndexAt(int places) => (_middle + places + _seats.Count) % _seats.Count;

    private void SetMiddle(int index)
    {
        _middle = index;
        foreach (var (at, seat) in _seats.Index())
        {
            seat.Pivot.SetActive(at == IndexAt(-1) || at == _middle || at == IndexAt(1));
        }

        RecruitVariables.MiddleBaseballerID.Value = _seats[index].BaseballerID;
        RecruitVariables.MiddleBaseballerChanged.Raise();
    }

    /// <summary>The middle comes last: with fewer than three models, its neighbours may be the very same one.</summary>
    private void Place()
    {
        foreach (var places in (ReadOnlySpan<int>)[1, -1, 0])
        {
            var (pivot, angle) = (_seats[IndexAt(places)].Pivot, AngleAt(places));
            // With the scene's settings this runs from 0 in the middle to 1 at 11 degrees and
            // beyond; 5.5 degrees give 0.5 and so a depth of -1.4.
            var remoteness = Math.Clamp(MathF.Abs(angle), EulerAngleRangeToScale.X, EulerAngleRangeToScale.Y) / EulerAngleRangeToScale.Y;
            pivot.LocalEulerAngles = Vector3.UnitY * angle;
            pivot.LocalPosition = Vector3.UnitZ * float.Lerp(MinMaxZcoordPosition.X, MinMaxZcoordPosition.Y, remoteness);
        }
    }

    private sealed record Seat(Transform Pivot, string BaseballerID);
}
