using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Lets a template say what its panel does once a pitch has been simulated.</summary>
public sealed class PitchDecidedRelay : QuorBehaviour
{
    public Callbacks Decided { get; } = new();

    protected override void QuorAwake() => Subscribe<SimulateStatus>(status =>
    {
        if (status.IsFinal)
        {
            Decided.Invoke();
        }
    });
}
