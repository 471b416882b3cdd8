/*
 * Connects a GameEvent to the Response callbacks for a configured part of the component's life.
 * Each lifecycle hook passes its own moment to SubscribeAt or UnsubscribeAt, which act only when
 * it equals Register or UnRegister. A raise then reaches OnEventRaised, which invokes Response.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Lets a template answer a shared event without a component of its own.</summary>
public sealed class GameEventListener : Behaviour
{
    public enum RegisterType
    {
        AtStart,
        WhenEnabled,
    }

    public enum UnRegisterType
    {
        WhenDisabled,
        WhenDestroyed,
    }

    public RegisterType Register { get; init; } = RegisterType.WhenEnabled;

    public UnRegisterType UnRegister { get; init; } = UnRegisterType.WhenDisabled;

    public GameEvent? Event { get; init; }

    public Callbacks Response { get; } = new();

    public bool IsFailedConfig => Event is null;

    public void OnEventRaised() => Response.Invoke();

    /// <summary>
    /// GameEvent keeps an entry per subscription, so two calls make Response run twice per raise,
    /// and one unsubscribe takes back one entry. Without an Event nothing happens.
    /// </summary>
    public void SubcribeEvents() => Event?.Subscribe(OnEventRaised);

    public void UnsubcribeEvents() => Event?.Unsubscribe(OnEventRaised);

    protected override void OnStart() => SubscribeAt(RegisterType.AtStart);

    protected override void OnEnable() => SubscribeAt(RegisterType.WhenEnabled);

    protected override void OnDisable() => UnsubscribeAt(UnRegisterType.WhenDisabled);

    protected override void OnDestroy() => UnsubscribeAt(UnRegisterType.WhenDestroyed);

    private void SubscribeAt(RegisterType moment)
    {
        if (moment == Register)
        {
            SubcribeEvents();
        }
    }

    private void UnsubscribeAt(UnRegisterType moment)
    {
        if (moment == UnRegister)
        {
            UnsubcribeEvents();
        }
    }
}
