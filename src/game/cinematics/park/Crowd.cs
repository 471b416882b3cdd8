/*
 * Advances a turn counter by the clock and shows the picture at its whole part, faster while a
 * cheer lasts.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Keeps the fans in the stands moving, by turns of two pictures.</summary>
public sealed class Crowd : Behaviour
{
    private const float CalmTurnsPerSecond = 1.4f;
    private const float WildTurnsPerSecond = 6;

    private static readonly Material[] Frames =
        [.. Enumerable.Range(0, 2).Select(
            frame => new Material("Crowd") { Texture = CrowdPicture.Frame(frame), RepeatsTexture = true, Unlit = true })];

    private float _turns;
    private float _cheerLeft;

    public required MeshRenderer Seats { get; init; }

    /// <summary>
    /// Replaces whatever is left of an earlier cheer, even if that had longer to run.
    /// </summary>
    public void Cheer(float seconds) => _cheerLeft = seconds;

    protected override void OnCreate() => Seats.Material = Frames[0];

    protected override void OnUpdate()
    {
        _cheerLeft -= Clock.DeltaTime;
        // Wrapping below 2 keeps the index at 0 or 1; a picture stays for about 0.71 seconds when
        // calm.
        _turns = Scalar.Repeat(_turns + Clock.DeltaTime * (_cheerLeft > 0 ? WildTurnsPerSecond : CalmTurnsPerSecond), Frames.Length);
        Seats.Material = Frames[(int)_turns];
    }
}
