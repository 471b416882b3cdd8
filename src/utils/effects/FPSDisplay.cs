/*
 * Keeps two switches shared by the whole process apart from the display choices, which belong to
 * each instance.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Holds the settings of a frame-rate and device display. It draws and records nothing itself.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>
    /// Runs once, before the type is first used, and registers a reset that clears the static
    /// switches but leaves the instances' settings alone.
    /// </summary>
    static FPSDisplay() => ProcessState.OnReset(() => (IsRecording, ShowDebug) = (false, false));

    public static bool IsRecording { get; set; }

    public static bool ShowDebug { get; set; }

    public bool ShowFPS { get; set; }

    public bool ShowRAM { get; set; }

    public bool ShowQuality { get; set; }

    public bool ShowCameraSize { get; set; }

    public bool ShowScreenSize { get; set; }

    public bool ShowResolutionSize { get; set; }

    public Color Color { get; set; } = new(1, 0, 0);

    public Sprite? Background { get; set; }

    public static void StartRecord()
    {
    }

    public static void StopRecord()
    {
    }
}
