/*
 * Gives each test a fresh headless engine with the root dependency context, a list for noting what
 * happened, and helpers for spawning components. Dispose shuts the engine down again. The assets
 * below are found by the names in their attributes.
 */
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

/// <summary>A running engine with the root context in place.</summary>
public abstract class CoreTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Host already exists when the context is
    /// spawned.
    /// </summary>
    protected CoreTest() => Spawn<CoreDependencyContext>();

    protected HeadlessHost Host { get; } = new();

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }

    protected static T Spawn<T>(Transform? parent = null)
        where T : Component, new() => Spawn(new T(), parent);

    protected static T Spawn<T>(T component, Transform? parent = null)
        where T : Component => SceneObject.Spawn(typeof(T).Name, parent).Add(component);

    protected Action Note(string what) => () => Heard.Add(what);
}

internal static class TestAssets
{
    [SceneAsset("Empty")]
    public static SceneNode[] Empty() => [];

    [SceneAsset("Boot")]
    public static SceneNode[] Boot() => [new SceneObject("Root").With(new CoreDependencyContext(), new MainThreadDispatcher())];

    [Asset("Bat", "gear", "wood")]
    public static SceneObject Bat() => new SceneObject("Bat").With(new CoreDependencyProvider());

    [Asset("BatBoy", "gear")]
    public static SceneObject BatBoy() => new("BatBoy");
}
