using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Recruit;

/// <summary>A row of the table of odds.</summary>
public sealed class GachaRate : QuorBehaviour
{
    public required Label TxtType { get; init; }
    public required Label TxtRate { get; init; }
}
