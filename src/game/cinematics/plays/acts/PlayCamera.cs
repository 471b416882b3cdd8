using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Keeps two moving things in the picture without passing their every bounce and turn on to the viewer.</summary>
internal static class PlayCamera
{
    private const int Samples = 7;
    private const double SecondsBehind = 0.3;
    private const double SecondsAhead = 0.45;

    /// <summary>Above this the ball is followed only in part, so that the ground stays in the picture under a high fly.</summary>
    private const float HeightFollowed = 0.75f;

    public static Func<double, CameraShot> Between(Func<double, Vector3> first, Func<double, Vector3> second) =>
        time => ParkShots.Framing(Steadied(first, time), Steadied(second, time));

    public static Vector3 Steadied(Func<double, Vector3> placeAt, double time)
    {
        var sum = Vector3.Zero;
        for (var sample = 0; sample < Samples; sample++)
        {
            sum += placeAt(Math.Max(0, time + double.Lerp(-SecondsBehind, SecondsAhead, sample / (Samples - 1.0))));
        }

        return sum / Samples * new Vector3(1, HeightFollowed, 1);
    }
}
