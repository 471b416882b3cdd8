using QuorVale.Core;

namespace QuorVale.UI;

/// <summary>Marks a row of the developer's panel. The kinds only tell rows apart; none has behaviour.</summary>
public class DevToolOptionItem : QuorBehaviour;

/// <inheritdoc/>
public sealed class DevToolOptionButton : DevToolOptionItem;

/// <inheritdoc/>
public sealed class DevToolOptionDropdown : DevToolOptionItem;

/// <inheritdoc/>
public sealed class DevToolOptionEnum : DevToolOptionItem;

/// <inheritdoc/>
public sealed class DevToolOptionInput : DevToolOptionItem;

/// <inheritdoc/>
public sealed class DevToolOptionSlider : DevToolOptionItem;

/// <inheritdoc/>
public sealed class DevToolOptionToggle : DevToolOptionItem;

/// <summary>Marks a group of rows.</summary>
public sealed class DevToolOptionSet : QuorBehaviour;
