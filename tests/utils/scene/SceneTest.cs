/*
 * Gives each scene test its own headless engine, a list for noting events, and short ways to build
 * and place objects.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

/// <summary>A running engine with the framework in place.</summary>
public abstract class SceneTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Host already exists when the framework is
    /// added to the active scene.
    /// </summary>
    protected SceneTest() => Live(FrameworkTemplate.Build());

    protected HeadlessHost Host { get; } = new();

    protected List<string> Heard { get; } = [];

    public void Dispose() => Host.Dispose();

    protected static T Live<T>(T node)
        where T : SceneNode => Scenes.Active.Add(node);

    protected static T Spawn<T>(T component)
        where T : Component => SceneObject.Spawn(typeof(T).Name).Add(component);

    protected static SceneObject Tree(string name, params SceneNode[] children) => new SceneObject(name).Containing(children);
}
