using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The keys that mean something other than a character.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Home,
    End,
}

/// <summary>What the host reports about the pointer and the keyboard.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Vector = default, int Code = 0)
{
    public static InputEvent Press => new(InputEventKind.Press);

    public static InputEvent Release => new(InputEventKind.Release);

    public static InputEvent MoveTo(Vector2 screenPoint) => new(InputEventKind.Move, screenPoint);

    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);

    public static InputEvent Typed(char character) => new(InputEventKind.Character, Code: character);

    public static InputEvent Struck(Key key) => new(InputEventKind.Key, Code: (int)key);
}

public enum InputEventKind
{
    Move,
    Press,
    Release,
    Wheel,
    Character,
    Key,
}

/// <summary>The pointer and the keyboard as the game sees them: as events for listeners, and as state for those who poll.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Queued = [];

    private static PointerRouter _router = new();

    static Input()
    {
        FrameLoop.Add(FramePhase.Input, Deliver);
        Diagnostics.AddProbe(() => EventsEnabled ? [] : ["Input events are switched off."]);
        ProcessState.OnReset(() =>
        {
            Queued.Clear();
            (_router, EventsEnabled, IsPressed, Focused) = (new PointerRouter(), true, false, null);
        });
    }

    /// <summary>The global switch: while it is off, nothing can be pressed, clicked, dragged or typed into.</summary>
    public static bool EventsEnabled { get; set; } = true;

    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPressed { get; private set; }

    public static bool WasPressedThisFrame { get; private set; }

    public static bool WasReleasedThisFrame { get; private set; }

    /// <summary>The field that the keyboard types into.</summary>
    internal static TextField? Focused { get; set; }

    /// <summary>For the host: queues an event for the coming frames.</summary>
    public static void Report(InputEvent inputEvent) => Queued.Enqueue(inputEvent);

    /// <summary>At most one press or release a frame, so that code which polls sees each of them.</summary>
    private static void Deliver()
    {
        (WasPressedThisFrame, WasReleasedThisFrame) = (false, false);
        while (!WasPressedThisFrame && !WasReleasedThisFrame && Queued.TryDequeue(out var next))
        {
            Deliver(next);
        }
    }

    private static void Deliver(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Move:
                PointerPosition = next.Vector;
                _router.Move(next.Vector);
                break;
            case InputEventKind.Press when !IsPressed:
                IsPressed = WasPressedThisFrame = true;
                Focused?.BlurUnlessAt(PointerPosition);
                _router.Press();
                break;
            case InputEventKind.Release when IsPressed:
                (IsPressed, WasReleasedThisFrame) = (false, true);
                _router.Release();
                break;
            case InputEventKind.Wheel:
                _router.Turn(next.Vector);
                break;
            case InputEventKind.Character when EventsEnabled:
                Focused?.Type((char)next.Code);
                break;
            case InputEventKind.Key when EventsEnabled:
                Focused?.Strike((Key)next.Code);
                break;
        }
    }
}
