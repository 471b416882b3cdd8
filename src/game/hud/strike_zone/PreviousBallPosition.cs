/*
 * Places, colours and numbers one pitch mark, which StrikeZoneUI instantiates under the current
 * zone and then fills once.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The numbered mark of an earlier pitch.</summary>
public sealed class PreviousBallPosition : QuorBehaviour
{
    public required Image ImageBG { get; init; }
    public required Label TextNumber { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    /// <summary>
    /// The position is local to the parent zone. The caller passes its list's count after adding
    /// the mark, so numbers start at 1.
    /// </summary>
    public void SetData(int index, bool isStrikeBall, Vector3 position)
    {
        Transform.LocalPosition = position;
        ImageBG.Color = isStrikeBall ? CommonGameVisualConfig.ColorPreviousBallIsStrike : CommonGameVisualConfig.ColorPreviousBallIsBall;
        TextNumber.Text = $"{index}";
    }
}
