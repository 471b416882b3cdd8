using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>
/// What every component counts on. It is the first root of the first scene and survives loads; a second one destroys itself.
/// </summary>
public static class FrameworkTemplate
{
    public static SceneObject Build() => new SceneObject("Framework")
        .With(new CoreDependencyContext(), new MainThreadDispatcher(), new RoutineDispatcher(), new BlockEventSystem());
}
