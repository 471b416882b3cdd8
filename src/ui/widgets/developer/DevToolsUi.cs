using QuorVale.Core;

namespace QuorVale.UI;

/// <summary>Marks the developer's panel.</summary>
public sealed class DevToolsUi : QuorBehaviour
{
    public bool DevToolsEnabled { get; set; }
}

/// <summary>Marks the object from which the developer's panel is reached.</summary>
public sealed class DevToolsEnabler : QuorBehaviour;

/// <summary>Marks the object on which input is inspected.</summary>
public sealed class InputDebugger : QuorBehaviour;
