using System.Diagnostics;
using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop.Tests;

/// <summary>Moves the display's own pointer and types on its keyboard, so that events take the way a player's do.</summary>
internal static class RealPointer
{
    public static Task Click(Vector2 point) => Drag(point, point, steps: 0);

    /// <summary>Presses and releases in one command, with no time between them: both reach the window between two of its frames.</summary>
    public static async Task Tap(Vector2 point)
    {
        await Send(MoveTo(point));
        await Send("mousedown 1 mouseup 1");
    }

    /// <summary>A drag as quick as a flick: press, move and release in one command.</summary>
    public static Task Flick(Vector2 from, Vector2 to) => Send($"{MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1");

    /// <summary>Each press, step and release is a command of its own, followed by a few frames, so that the game sees every step.</summary>
    public static async Task Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        await Send(MoveTo(from));
        await Send("mousedown 1");
        foreach (var step in Enumerable.Range(1, steps))
        {
            await Send(MoveTo(Vector2.Lerp(from, to, (float)step / steps)));
        }

        await Send("mouseup 1");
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
