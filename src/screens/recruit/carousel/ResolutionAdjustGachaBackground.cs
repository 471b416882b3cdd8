/*
 * Replaces the X scale of its own transform once, on creation, if GameUtils reports a 4:3 screen;
 * other screens and the other axes keep theirs.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Recruit;

/// <summary>Widens the recruit scene's background on a 4:3 screen.</summary>
public sealed class ResolutionAdjustGachaBackground : Behaviour
{
    private const float RES_4_3_SCALE_X = 27.8f;

    protected override void OnCreate()
    {
        if (GameUtils.GetResolution() == GameUtils.ScreenResolution.Res_4_3)
        {
            Transform.LocalScale = Transform.LocalScale with { X = RES_4_3_SCALE_X };
        }
    }
}
