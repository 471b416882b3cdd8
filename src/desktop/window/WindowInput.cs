using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>Reports the window's mouse and keyboard to the engine. The mouse is the finger.</summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Physical, Key Meaning)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    private Vector2 _position;
    private bool _isDown;

    /// <summary>Where the pointer was last reported, in the logical screen.</summary>
    public Vector2 Position => _position;

    public bool IsDown => _isDown;

    /// <summary>All the wheel's notches reported so far; up is positive.</summary>
    public Vector2 WheelTurned { get; private set; }

    /// <summary>How many characters have been typed into the window so far.</summary>
    public int CharactersTyped { get; private set; }

    /// <summary>How many presses of the button have been reported so far, however short.</summary>
    public int Presses { get; private set; }

    /// <summary>Call after every poll of the window's events: the next poll forgets what this one brought.</summary>
    public void Read(Letterbox letterbox)
    {
        ReadPointer(letterbox);
        for (var character = Raylib.GetCharPressed(); character is > 0 and <= char.MaxValue; character = Raylib.GetCharPressed())
        {
            Input.Report(InputEvent.Typed((char)character));
            CharactersTyped++;
        }

        for (var struck = (KeyboardKey)Raylib.GetKeyPressed(); struck != KeyboardKey.Null; struck = (KeyboardKey)Raylib.GetKeyPressed())
        {
            ReportKeys(struck);
        }

        ReportKeys(KeyboardKey.Null);
    }

    /// <summary>Reports the key that was struck or, for none, the keys that are repeating.</summary>
    private static void ReportKeys(KeyboardKey struck)
    {
        foreach (var (physical, meaning) in Keys)
        {
            if (struck == KeyboardKey.Null ? Raylib.IsKeyPressedRepeat(physical) : struck == physical)
            {
                Input.Report(InputEvent.Struck(meaning));
            }
        }
    }

    /// <summary>Each press and release where it happened, in order, however short; then the pointer where it is now.</summary>
    private void ReadPointer(Letterbox letterbox)
    {
        while (ButtonEvents.TryTake(out var isDown, out var pixel))
        {
            MoveTo(letterbox, pixel);
            ReportButton(isDown);
        }

        MoveTo(letterbox, Raylib.GetMousePosition());
        if (!ButtonEvents.AreNoted)
        {
            ReportButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        }

        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
        {
            WheelTurned += notches;
            Input.Report(InputEvent.Wheel(notches));
        }
    }

    private void MoveTo(Letterbox letterbox, Vector2 windowPixel)
    {
        var position = letterbox.ToScreen(windowPixel / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        if (position != _position)
        {
            Input.Report(InputEvent.MoveTo(_position = position));
        }
    }

    private void ReportButton(bool isDown)
    {
        if (isDown != _isDown)
        {
            _isDown = isDown;
            Presses += isDown ? 1 : 0;
            Input.Report(isDown ? InputEvent.Press : InputEvent.Release);
        }
    }
}
