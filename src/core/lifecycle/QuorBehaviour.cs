using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The base of every game component: it receives its services, owns its subscriptions and hears a fixed set of hooks.</summary>
public abstract class QuorBehaviour : Behaviour
{
    private DependencyContext? _localContext;
    private List<IDisposable>? _onDestroyDisposables;

    /// <summary>The context this component is bound to. The first read binds it, which may already run the readiness hook.</summary>
    public DependencyContext LocalContext => _localContext ?? Bind();

    public bool DependenciesReadied { get; private set; }

    /// <summary>Set by registering. A service clears it to stay registered after it is destroyed.</summary>
    [Transient]
    public bool IsRegisteredAsDependency { get; set; }

    public bool IsDestroyingBehaviour { get; private set; }

    public bool IsBehaviourEnabled { get; private set; }

    public bool Unloaded { get; private set; }

    public bool IsUpdateReady => DependenciesReadied && IsBehaviourEnabled && !IsGone;

    internal bool IsGone => IsDestroyingBehaviour || Unloaded || IsDestroyed;

    public static void QuorDestroy(SceneNode target) => target.Destroy();

    /// <summary>Calls <see cref="QuorUpdate"/> on every ready, enabled component whose class overrides it.</summary>
    public static void CallAllQuorUpdates() => UpdatePump.Run();

    public void DoContextSetup_DoNotUseOutsideBehavior() => _ = LocalContext;

    /// <summary>Runs the action when this component is destroyed.</summary>
    public void AddCleanup(Action action) => AddCleanup(new DisposableAction(action));

    public void AddCleanup(IDisposable disposable) => (_onDestroyDisposables ??= []).Add(disposable);

    /// <summary>
    /// Receives every payload of a type until destruction, disabled or not, beginning at once with the last one published.
    /// </summary>
    public void Subscribe<T>(Action<T> handler) => AddCleanup(DataBindingRegistry.Instance.Bind(handler));

    /// <summary>Calls back with the service of a type: at once, or when it is first registered.</summary>
    public void RequestType(Type type, Action<object> callback)
    {
        if (LocalContext.RequestWithCallback(type, callback) is { } pending)
        {
            AddCleanup(pending);
        }
    }

    internal void DoDependenciesReady()
    {
        if (!DependenciesReadied)
        {
            DependenciesReadied = true;
            OnDependenciesReady();
        }
    }

    internal void OnUnloaded()
    {
        if (!Unloaded)
        {
            OnUnload();
            Unloaded = true;
        }
    }

    internal void DoUpdate() => QuorUpdate();

    /// <summary>The getter of an injected property: <c>[QuorDependency] private Shop Shop { get => Injected(field); set; }</c>.</summary>
    protected T Injected<T>(T? service, [CallerMemberName] string member = "")
        where T : class =>
        service ?? throw new InvalidOperationException($"{GetType().Name}.{member} was used before a {typeof(T).Name} was registered.");

    /// <summary>The first hook; a service registers itself here.</summary>
    protected virtual void QuorAwake()
    {
    }

    /// <summary>Once, as soon as every <see cref="QuorDependency"/> member is filled.</summary>
    protected virtual void OnDependenciesReady()
    {
    }

    /// <summary>Once per frame while ready and enabled.</summary>
    protected virtual void QuorUpdate()
    {
    }

    /// <summary>Once, when the context lets go of the component.</summary>
    protected virtual void OnUnload()
    {
    }

    protected virtual void QuorOnDestroy()
    {
    }

    /// <summary>May run before <see cref="OnDependenciesReady"/> while a service is still missing.</summary>
    protected virtual void QuorOnEnable()
    {
    }

    protected virtual void QuorOnDisable()
    {
    }

    protected sealed override void OnCreate()
    {
        QuorAwake();
        UpdatePump.Add(this);
        SetupDependencies(_localContext ??= CoreDependencyContext.StaticContext);
    }

    protected sealed override void OnEnable()
    {
        IsBehaviourEnabled = true;
        QuorOnEnable();
    }

    protected sealed override void OnDisable()
    {
        IsBehaviourEnabled = false;
        QuorOnDisable();
    }

    protected sealed override void OnDestroy()
    {
        IsDestroyingBehaviour = true;
        UpdatePump.Remove(this);
        if (!Unloaded)
        {
            _localContext?.UnloadObject(this);
        }

        QuorOnDestroy();
        for (var i = 0; i < _onDestroyDisposables?.Count; i++)
        {
            _onDestroyDisposables[i].Dispose();
        }

        _onDestroyDisposables = null;
    }

    private DependencyContext Bind()
    {
        var context = _localContext = CoreDependencyContext.StaticContext;
        SetupDependencies(context);
        return context;
    }

    private void SetupDependencies(DependencyContext context)
    {
        var members = QuorDependencyCache.GetDependencyMembers(GetType());
        if (members.Count == 0)
        {
            DoDependenciesReady();
        }
        else
        {
            context.Request(this, members);
        }
    }

    /// <summary>Tells authoring tools to offer a method as a button.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class MethodButton(string displayName = "", bool overrideEnableInEditMode = false) : Attribute
    {
        public string DisplayName => displayName;

        public bool OverrideEnableInEditMode => overrideEnableInEditMode;
    }
}
