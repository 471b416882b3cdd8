/*
 * Holds the touch settings and works out a scale from the screen and the layout.
 * LayoutPlatformConfig rewrites SimulateTouch whenever its override is set, so a value set by hand
 * lasts only until then.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The input settings that follow from the layout platform.</summary>
public static class InputConfig
{
    public const bool RawTouchPlatform = true;

    private const float ReferenceDpi = 96f;
    private const float DesktopScale = 1.5f;
    private const float PhoneScale = 3f;

    static InputConfig() => ProcessState.OnReset(() => (SimulateTouch, SimulateSecondTouchPoint) = (true, null));

    public static bool SimulateTouch { get; set; } = true;

    public static Vector2? SimulateSecondTouchPoint { get; set; }

    public static bool TouchPlatform => RawTouchPlatform;

    /// <summary>
    /// At 96 dpi this is 3 for the phone layout and 1.5 for the desktop one; at 192 dpi both
    /// double.
    /// </summary>
    public static float ScaleFactor => Screen.Dpi / ReferenceDpi * (LayoutPlatformConfig.IsDesktop ? DesktopScale : PhoneScale);
}
