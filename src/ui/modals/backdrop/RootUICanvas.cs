using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Marks a scene's main canvas so that it can be found.</summary>
public sealed class RootUICanvas : Behaviour
{
    private static RootUICanvas? s_instance;

    static RootUICanvas() => ProcessState.OnReset(() => s_instance = null);

    public static RootUICanvas? Instance => s_instance.IsAlive() ? s_instance : s_instance = Scenes.FindFirst<RootUICanvas>();

    protected override void OnCreate() => s_instance = this;
}
