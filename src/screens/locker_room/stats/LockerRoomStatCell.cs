/*
 * Pairs a label with the kind of stat it stands for; StatViews.Fill reads the kind and writes the
 * finished text.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Shows the value of one stat.</summary>
public sealed class LockerRoomStatCell : QuorBehaviour
{
    public required StatType LockerRoomStatType { get; init; }
    public required Label Value { get; init; }

    public void UpdateBaseStatUI(string value) => Value.Text = value;
}
