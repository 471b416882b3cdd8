using System.Numerics;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>Stage directions that several plays give.</summary>
internal static class Acting
{
    private const float ThrowSpeed = 30;
    private const float ThrowLiftPerMetre = 0.045f;

    /// <summary>Waits in one move, then makes another so that its key moment falls at the time.</summary>
    public static PoseTrack Act(this PoseTrack figure, double time, Move move, Move? waiting = null) =>
        figure.Until(time - move.KeyMoment, waiting ?? FieldingMoves.Idle).Timed(time, move);

    /// <summary>The earliest time at which the figure, when he has done all that he was told, can be at a move's key moment.</summary>
    public static double ReadyFor(this PoseTrack figure, Move move) => figure.End + move.KeyMoment;

    public static double SecondsToThrow(Vector3 from, Vector3 to) => Math.Max(0.25, Vector3.Distance(from, to) / ThrowSpeed);

    /// <summary>The ball, which the thrower holds, goes through his hand into the receiver's glove at the given time.</summary>
    public static void Throw(this PlayScript script, PoseTrack thrower, PoseTrack receiver, double arrival)
    {
        var (from, to) = (thrower.Place, receiver.Place);
        var release = arrival - SecondsToThrow(from, to);
        thrower.Face(to).Act(release, FieldingMoves.Throw).Play(FieldingMoves.Idle, 0.01);
        receiver.Face(from).Act(arrival, FieldingMoves.Catch);
        script.Ball
            .Follow(release - FieldingMoves.Throw.KeyMoment, thrower.GloveAt)
            .Follow(release, thrower.HandAt)
            .Fly(arrival, receiver.GloveAt(arrival), Vector3.Distance(from, to) * ThrowLiftPerMetre);
    }

    /// <summary>Turns to the plate and shows how it went.</summary>
    public static PoseTrack React(this PoseTrack figure, bool isGlad) =>
        figure.Face(Park.Catcher).Play(isGlad ? Gestures.Cheer : Gestures.Slump);
}
