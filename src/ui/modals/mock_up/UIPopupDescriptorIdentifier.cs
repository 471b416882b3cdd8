using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Marks the block of a mocked-up window that holds its description.</summary>
public sealed class UIPopupDescriptorIdentifier : Behaviour;
