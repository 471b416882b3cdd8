/*
 * Delivers a payload of zero to five values in two steps, first to the typed listeners and then to
 * the untyped ones. Each Dispatch hands the standing chain, the one-time chain and the payload to
 * the inherited Serve, with a lambda that unpacks the payload into the chain's call. Only when
 * HasBaseListeners holds is the payload also put in an array for the untyped Dispatch. The classes
 * differ only in the size of the payload, so a change to these steps in one belongs in the others
 * too.
 */
namespace QuorVale.Core;

/// <summary>A signal that carries no payload.</summary>
public class Signal : TypedSignal<Action>
{
    /// <summary>
    /// The inherited listener getter stores this when no typed listener stands, so that its caller
    /// gets a chain and not null.
    /// </summary>
    protected override Action Silence => static () => { };

    public void Dispatch()
    {
        // With no payload to send, the signal itself fills that argument and the lambda ignores
        // it.
        Serve(Listener, ref OnceListener, this, static (chain, _) => chain());
        if (HasBaseListeners)
        {
            base.Dispatch(null);
        }
    }
}

/// <summary>A signal that carries one value.</summary>
public class Signal<T> : TypedSignal<Action<T>>
{
    protected override Action<T> Silence => static (_) => { };

    public void Dispatch(T value)
    {
        // A static lambda captures nothing, so the value has to reach it as an argument.
        Serve(Listener, ref OnceListener, value, static (chain, payload) => chain(payload));
        if (HasBaseListeners)
        {
            ((IBaseSignal)this).Dispatch([value]);
        }
    }

    public override List<Type> GetTypes() => [typeof(T)];
}

/// <summary>A signal that carries two values.</summary>
public class Signal<T1, T2> : TypedSignal<Action<T1, T2>>
{
    protected override Action<T1, T2> Silence => static (_, _) => { };

    public void Dispatch(T1 first, T2 second)
    {
        // Serve takes one payload, so both values travel in a tuple: Dispatch(3, 5) ends in
        // chain(3, 5).
        Serve(Listener, ref OnceListener, (first, second), static (chain, args) => chain(args.first, args.second));
        if (HasBaseListeners)
        {
            base.Dispatch([first, second]);
        }
    }

    public override List<Type> GetTypes() => [typeof(T1), typeof(T2)];
}

/// <summary>A signal that carries three values.</summary>
public class Signal<T1, T2, T3> : TypedSignal<Action<T1, T2, T3>>
{
    protected override Action<T1, T2, T3> Silence => static (_, _, _) => { };

    public void Dispatch(T1 first, T2 second, T3 third)
    {
        Serve(Listener, ref OnceListener, (first, second, third),
            static (chain, args) => chain(args.first, args.second, args.third));
        if (HasBaseListeners)
        {
            // Building the array boxes value types, a cost that the test above spares a signal
            // without untyped listeners.
            base.Dispatch([first, second, third]);
        }
    }

    public override List<Type> GetTypes() => [typeof(T1), typeof(T2), typeof(T3)];
}

/// <summary>A signal that carries four values.</summary>
public class Signal<T1, T2, T3, T4> : TypedSignal<Action<T1, T2, T3, T4>>
{
    protected override Action<T1, T2, T3, T4> Silence => static (_, _, _, _) => { };

    public void Dispatch(T1 first, T2 second, T3 third, T4 fourth)
    {
        Serve(Listener, ref OnceListener, (first, second, third, fourth),
            static (chain, args) => chain(args.first, args.second, args.third, args.fourth));
        if (HasBaseListeners)
        {
            base.Dispatch([first, second, third, fourth]);
        }
    }

    public override List<Type> GetTypes() => [typeof(T1), typeof(T2), typeof(T3), typeof(T4)];
}

/// <summary>A signal that carries five values.</summary>
public class Signal<T1, T2, T3, T4, T5> : TypedSignal<Action<T1, T2, T3, T4, T5>>
{
    protected override Action<T1, T2, T3, T4, T5> Silence => static (_, _, _, _, _) => { };

    public void Dispatch(T1 first, T2 second, T3 third, T4 fourth, T5 fifth)
    {
        Serve(Listener, ref OnceListener, (first, second, third, fourth, fifth),
            static (chain, args) => chain(args.first, args.second, args.third, args.fourth, args.fifth));
        if (HasBaseListeners)
        {
            base.Dispatch([first, second, third, fourth, fifth]);
        }
    }

    /// <summary>
    /// The order matches the array that Dispatch builds, and repeated types stay: five int values
    /// give int five times.
    /// </summary>
    public override List<Type> GetTypes() => [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5)];
}
