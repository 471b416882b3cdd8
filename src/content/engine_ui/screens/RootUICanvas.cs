using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Marks where popups go when their opener names no parent.</summary>
public sealed class RootUICanvas : Behaviour
{
    private static RootUICanvas? _instance;

    static RootUICanvas() => ProcessState.OnReset(() => _instance = null);

    public static RootUICanvas? Instance => _instance.IsAlive() ? _instance : _instance = Scenes.FindFirst<RootUICanvas>();

    protected override void OnCreate() => _instance = this;
}
