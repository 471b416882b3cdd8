/*
 * Picks one of four fixed scales when the object wakes, by the screen shape that GameUtils
 * reports.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Scales the room's picture to the shape of the screen.</summary>
public sealed class LockerRoomBackgroundConfigment : QuorBehaviour
{
    public static readonly Vector3 BGSize4_3 = new(1.2f, 0.7f, 0.7f);
    /// <summary>
    /// LockerRoomScene divides the picture's size by this value, so at 16:9 the two cancel out and
    /// a change here alters the other shapes' result too.
    /// </summary>
    public static readonly Vector3 BGSize16_9 = new(0.9f);
    public static readonly Vector3 BGSize19_9 = new(0.8f);
    public static readonly Vector3 BGSizeOther = new(0.7f);

    protected override void QuorAwake() => Transform.LocalScale = GameUtils.GetResolution() switch
    {
        GameUtils.ScreenResolution.Res_4_3 => BGSize4_3,
        GameUtils.ScreenResolution.Res_16_9 => BGSize16_9,
        GameUtils.ScreenResolution.Res_19_9 => BGSize19_9,
        _ => BGSizeOther,
    };
}
