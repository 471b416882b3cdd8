/*
 * Checks the resolution once, on creation, and on a 4:3 screen moves its object to a fixed height
 * and depth; on other screens the object stays where it was placed.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Moves the home screen's scenery so that it fills a 4:3 screen.</summary>
public sealed class ResolutionAdjustHomeBackground : Behaviour
{
    public const float RES_4_3_TRANSFORM_POS_Y = 1.25f;
    public const float RES_4_3_TRANSFORM_POS_Z = 10.96f;

    /// <summary>
    /// X is kept, and the position is relative to the parent.
    /// </summary>
    public void AdjustPositionForResolution_4_3() =>
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, RES_4_3_TRANSFORM_POS_Y, RES_4_3_TRANSFORM_POS_Z);

    protected override void OnCreate()
    {
        if (GameUtils.GetResolution() == GameUtils.ScreenResolution.Res_4_3)
        {
            AdjustPositionForResolution_4_3();
        }
    }
}
