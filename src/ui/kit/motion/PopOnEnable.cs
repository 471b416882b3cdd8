using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Makes its piece spring up from nothing each time it appears.</summary>
public sealed class PopOnEnable : Behaviour
{
    private Tween? _pop;

    public float Delay { get; set; }

    protected override void OnEnable() => _pop = this.PopIn(Delay);

    protected override void OnDisable() => _pop?.Complete();
}
