using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>A scene that was loaded by key. It may be waiting to be activated.</summary>
public sealed class SceneInstance(string name, SceneLoadMode mode)
{
    /// <summary>Null until the scene has been activated.</summary>
    public Scene? Scene { get; private set; }

    public Scene Activate() => Scene ??= Scenes.Load(name, mode);
}
