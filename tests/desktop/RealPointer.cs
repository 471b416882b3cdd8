using System.Diagnostics;
using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop.Tests;

/// <summary>Moves the display's own pointer and types on its keyboard, so that events take the way a player's do.</summary>
internal static class RealPointer
{
    private const double Pause = 0.12;

    public static Task Click(Vector2 point) => Drag(point, point, steps: 0);

    public static async Task Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        await Send($"{MoveTo(from)} sleep {Pause} mousedown 1 sleep {Pause}"
            + string.Concat(Enumerable.Range(1, steps).Select(step => $" {MoveTo(Vector2.Lerp(from, to, (float)step / steps))} sleep 0.03"))
            + " mouseup 1");
    }

    public static Task Type(string text) => Send($"type {text}");

    private static string MoveTo(Vector2 point)
    {
        var pixel = Raylib.GetWindowPosition() + (new Vector2(point.X, Screen.Height - point.Y) * Raylib.GetScreenHeight() / Screen.Height);
        return $"mousemove {(int)pixel.X} {(int)pixel.Y}";
    }

    private static async Task Send(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        await Wait.Until(() => tool.HasExited);
        Assert.Equal(0, tool.ExitCode);
        await Wait.Frames(4);
    }
}
