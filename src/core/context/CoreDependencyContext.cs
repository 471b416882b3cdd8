using System.Diagnostics.CodeAnalysis;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>
/// The root of the framework: it opens the process-wide context and drives the components' updates. It must wake before any
/// component binds. Every root that is made opens a new, empty context; the first one survives scene loads and drives the
/// updates, and a later one destroys its own object, so that the updates still run once a frame.
/// </summary>
public sealed class CoreDependencyContext : Behaviour
{
    private static CoreDependencyContext? _root;

    static CoreDependencyContext()
    {
        ProcessState.OnReset(() => (_root, StaticContext, ApplicationIsUnloading) = (null, new DependencyContext(), false));
        Diagnostics.AddProbe(() => StaticContext.Waiting.Select(DescribeWait));
    }

    [OnLogoutDestroy]
    public static DependencyContext StaticContext { get; private set; } = new();

    public static bool ApplicationIsUnloading { get; private set; }

    public bool QuorUpdatesStopped { get; private set; }

    /// <summary>Looks a service up for code that is not a component.</summary>
    public static new bool TryGet<T>([NotNullWhen(true)] out T? value)
        where T : class => StaticContext.TryGet(out value);

    public void StopAllQuorUpdates() => QuorUpdatesStopped = true;

    // Registrations and waiting components of the earlier context stay behind in it; components already bound keep the
    // context they were bound to. Only the survivor of the single-root rule pumps the updates.
    protected override void OnCreate()
    {
        StaticContext = new DependencyContext();
        if (_root.IsAlive())
        {
            SceneObject.DestroyNow();
            return;
        }

        _root = this;
        Scenes.KeepAcrossLoads(this);
    }

    protected override void OnUpdate()
    {
        if (!QuorUpdatesStopped)
        {
            QuorBehaviour.CallAllQuorUpdates();
        }
    }

    protected override void OnQuit() => ApplicationIsUnloading = true;

    private static string DescribeWait(QuorBehaviour component) =>
        $"{component} waits for unregistered "
        + $"{string.Join(", ", StaticContext.GetMissingDependencies(component).Select(type => type.Name))}.";
}
