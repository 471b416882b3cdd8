namespace QuorVale.Core;

/// <summary>A shared notification without a payload. Listeners run in the order they subscribed, once for each subscription.</summary>
public sealed class GameEvent : SharedAsset
{
    private event Action? Listeners;

    public bool LogWhenGetRaised { get; init; }

    public void Raise() => Listeners?.Invoke();

    public void Subscribe(Action callback) => Listeners += callback;

    public void Unsubscribe(Action callback) => Listeners -= callback;

    protected override void OnDisable() => Listeners = null;
}
