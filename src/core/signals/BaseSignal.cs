using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The untyped listener layer that every signal has, and the chain rules that the typed layers share.</summary>
public class BaseSignal : IBaseSignal
{
    public event Action<IBaseSignal, object?[]?>? BaseListener;

    public event Action<IBaseSignal, object?[]?>? OnceBaseListener;

    /// <summary>Lets a typed dispatch skip boxing its payload when nobody would receive it.</summary>
    protected bool HasBaseListeners => BaseListener is not null || OnceBaseListener is not null;

    public virtual void Dispatch(object?[]? args) =>
        Serve(BaseListener, ref OnceBaseListener, (Signal: this, Args: args), static (chain, call) => chain(call.Signal, call.Args));

    public virtual void AddListener(Action<IBaseSignal, object?[]?> callback) => AddUnique(ref BaseListener, callback);

    public virtual void AddOnce(Action<IBaseSignal, object?[]?> callback) => AddUnique(ref OnceBaseListener, callback);

    public virtual void RemoveListener(Action<IBaseSignal, object?[]?> callback) => BaseListener -= callback;

    public virtual void RemoveAllListeners()
    {
        BaseListener = null;
        OnceBaseListener = null;
    }

    public virtual List<Type> GetTypes() => [];

    protected static void AddUnique<TChain>(ref TChain? chain, TChain callback)
        where TChain : Delegate
    {
        if (chain is null || !chain.GetInvocationList().Contains(callback))
        {
            chain = (TChain)Delegate.Combine(chain, callback);
        }
    }

    /// <summary>Calls the standing chain, then the once chain as it stands after that, and empties the latter.</summary>
    protected static void Serve<TChain, TPayload>(TChain? standing, ref TChain? once, TPayload payload, Action<TChain, TPayload> call)
        where TChain : Delegate
    {
        CallGuarded(standing, payload, call);
        CallGuarded(once, payload, call);
        once = null;
    }

    private static void CallGuarded<TChain, TPayload>(TChain? chain, TPayload payload, Action<TChain, TPayload> call)
        where TChain : Delegate
    {
        if (chain is null)
        {
            return;
        }

        try
        {
            call(chain, payload);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
