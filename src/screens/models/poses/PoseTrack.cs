using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>
/// Tells one figure what to do, move after move; each call adds to the end. Moves and turns blend into each other, and the last
/// move goes on for as long as the timeline does.
/// </summary>
/// <param name="name">The name that the figure is bound by.</param>
/// <param name="place">Where he starts, measured from his root object.</param>
/// <param name="heading">Degrees to the right of +z that he faces.</param>
/// <param name="target">The figure, if it is known already.</param>
public sealed class PoseTrack(string name, Vector3 place = default, float heading = 0, SceneNode? target = null) : Track(name, target)
{
    private const float BlendSeconds = 0.16f;

    private static readonly Vector3 GlovePocket = new(0, -0.07f, 0.1f);
    private static readonly Vector3 SweetSpot = new(0, 0.62f, 0);

    private readonly List<Step> _steps = [];

    /// <summary>Seconds by which looping moves are advanced, so that neighbours do not breathe in step.</summary>
    public float Phase { get; init; }

    /// <summary>
    /// Plays looping moves by the game's clock, so that they go on while a timeline holds and carry over from one to the next.
    /// </summary>
    public bool LoopsByClock { get; init; }

    /// <summary>Where he is at the end of the track so far.</summary>
    public Vector3 Place { get; private set; } = place;

    public float Heading { get; private set; } = heading;

    public override double End => _steps.Count == 0 ? 0 : _steps[^1].Start + _steps[^1].Duration;

    /// <summary>Plays the move once through, or cuts it short or lingers on it to fill <paramref name="seconds"/>.</summary>
    public PoseTrack Play(Move move, double? seconds = null, float rate = 1) => Add(move, seconds ?? move.Duration / rate, Place, rate);

    /// <summary>Fills the time up to <paramref name="time"/> with the move; it does nothing when the track is already that long.</summary>
    public PoseTrack Until(double time, Move move) => time > End ? Play(move, time - End) : this;

    /// <summary>
    /// Plays the move so that its key moment falls at <paramref name="time"/>, stretching or cutting short what came before.
    /// </summary>
    public PoseTrack Timed(double time, Move move)
    {
        var start = time - move.KeyMoment;
        _steps.RemoveAll(step => step.Start >= start);
        if (_steps.Count > 0)
            Place = _steps[^1].PlaceAt(start);
        _steps.Add(new Step(start, move.Duration, move, 1, Place, Place, Heading));
        return this;
    }

    /// <summary>Turns to the goal and gets there in so many seconds.</summary>
    public PoseTrack Go(Vector3 goal, double seconds, Move gait) => Face(goal).Add(gait, seconds, goal, 1);

    public PoseTrack RunTo(Vector3 goal, float speed = RunningMoves.RunSpeed) =>
        Go(goal, Vector3.Distance(Place, goal) / speed, RunningMoves.Run);

    public PoseTrack JogTo(Vector3 goal) => Go(goal, Vector3.Distance(Place, goal) / RunningMoves.JogSpeed, RunningMoves.Jog);

    public PoseTrack WalkTo(Vector3 goal, Move? gait = null) =>
        Go(goal, Vector3.Distance(Place, goal) / RunningMoves.WalkSpeed, gait ?? RunningMoves.Walk);

    /// <summary>Runs, then slides the last stretch: he touches the goal after <paramref name="seconds"/>, and gets up afterwards.</summary>
    public PoseTrack SlideTo(Vector3 goal, double seconds)
    {
        var slide = RunningMoves.Slide;
        var running = Math.Max(0, seconds - slide.KeyMoment);

        // A slide slows evenly to a stop, so it covers half of what running would in that time.
        Go(Vector3.Lerp(Place, goal, (float)(running / (running + slide.KeyMoment / 2))), running, RunningMoves.Run);
        _steps.Add(new Step(End, slide.Duration, slide, 1, Place, goal, Heading) { BrakesFor = slide.KeyMoment });
        Place = goal;
        return this;
    }

    /// <summary>The moves that follow face the point.</summary>
    public PoseTrack Face(Vector3 point) =>
        point.X == Place.X && point.Z == Place.Z ? this : Face(float.RadiansToDegrees(MathF.Atan2(point.X - Place.X, point.Z - Place.Z)));

    public PoseTrack Face(float degrees)
    {
        Heading = degrees;
        return this;
    }

    public Posture PostureAt(double time)
    {
        var index = _steps.Count - 1;
        while (index > 0 && _steps[index].Start > time)
            index--;
        return index < 0 ? new Posture(Place, Heading, Stances.Standing) : PostureIn(index, time);
    }

    /// <summary>Where the ball is while he holds it in his throwing hand.</summary>
    public Vector3 HandAt(double time) => PostureAt(time).PointOn(Bone.RightHand, Vector3.UnitZ * 0.06f);

    public Vector3 GloveAt(double time) => PostureAt(time).PointOn(Bone.LeftHand, GlovePocket);

    public Vector3 BatAt(double time) => PostureAt(time).PointOn(Bone.Bat, SweetSpot);

    public override void ProcessFrame(in TimelineFrame frame) => frame.Bound<Figure>()?.Show(PostureAt(frame.Time));

    private PoseTrack Add(Move move, double seconds, Vector3 goal, float rate)
    {
        _steps.Add(new Step(End, seconds, move, rate, Place, goal, Heading));
        Place = goal;
        return this;
    }

    private Posture PostureIn(int index, double time)
    {
        var step = _steps[index];
        var pose = step.Move.Sample((float)(step.Move.Loops ? (LoopsByClock ? Clock.Time : time) + Phase : time - step.Start) * step.Rate);
        var progress = (float)(time - step.Start) / BlendSeconds;
        if (index == 0 || progress >= 1)
            return new Posture(step.PlaceAt(time), step.Heading, pose);

        var before = PostureIn(index - 1, time);
        var weight = Ease.InOutSine.Evaluate(progress);
        var turn = Scalar.Repeat(step.Heading - before.Heading + 180, 360) - 180;
        return new Posture(step.PlaceAt(time), before.Heading + turn * weight, Pose.Lerp(before.Pose, pose, weight));
    }

    private sealed record Step(double Start, double Duration, Move Move, float Rate, Vector3 From, Vector3 To, float Heading)
    {
        /// <summary>The seconds in which he slows to a stop at the goal; 0 for an even pace over the whole step.</summary>
        public float BrakesFor { get; init; }

        public Vector3 PlaceAt(double time)
        {
            var elapsed = (float)(time - Start);
            var progress = BrakesFor > 0 ? Ease.OutQuad.Evaluate(
                Scalar.Clamp01(elapsed / BrakesFor)) : Scalar.InverseLerp(0, (float)Duration, elapsed);
            return Vector3.Lerp(From, To, Duration > 0 ? progress : 1);
        }
    }
}
