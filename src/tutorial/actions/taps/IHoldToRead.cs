using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>
/// A control that shows what it does while it is held. The click that ends such a hold only puts the text away, so a lesson that waits
/// for the control to be used goes on waiting.
/// </summary>
public interface IHoldToRead
{
    /// <summary>Whether the latest press was held long enough to show the text.</summary>
    bool WasHeldToRead { get; }

    /// <summary>Whether the click that has just reached the control only ended a hold to read it.</summary>
    static bool OnlyRead(SceneNode control) => control.GetInChildren<IHoldToRead>() is { WasHeldToRead: true };
}
