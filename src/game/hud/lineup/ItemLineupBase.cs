/*
 * Fills the three labels of a lineup row from a baseballer's record or from plain values, the
 * first form reducing to the second. For an opponent it also reorders the labels.
 */
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Game.Hud;

/// <summary>A baseballer as one row of a lineup: position, hand and name, mirrored for the opponent.</summary>
public sealed class ItemLineupBase : QuorBehaviour
{
    public required Label TextPosition { get; init; }
    public required Label TextHander { get; init; }
    public required Label TextName { get; init; }
    public NameToFieldPositionMap NameToFieldPositionData { get; init; } = NameToFieldPositionMap.Standard;

    public void SetupData(BaseballerRecord record, bool isPlayer) =>
        SetupData(record.Visual.ShortName, NameToFieldPositionData.Parse(record.Position), record.Visual.IsLeftHand, isPlayer);

    public void SetupData(string name, string position, bool isLeftHand, bool isPlayer)
    {
        (TextName.Text, TextPosition.Text, TextHander.Text) = (name, position, isLeftHand ? "L" : "R");
        // Name goes to the front and position to the end, which leaves the hand between them;
        // repeating the call gives the same order.
        if (!isPlayer)
        {
            TextName.Transform.SetAsFirstSibling();
            TextPosition.Transform.SetAsLastSibling();
        }
    }
}
