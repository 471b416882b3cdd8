using QuorVale.Core;

namespace QuorVale.Content.Engine;

/// <summary>A popup has been opened and filled, and its intro is playing.</summary>
public sealed class ModalOpeningSignal : Signal<UIModal>;

/// <summary>A modal's intro has ended.</summary>
public sealed class ModalOpenedSignal : Signal<UIModal>;

/// <summary>A popup is about to close. It carries the one that is current now, if any.</summary>
public sealed class ModalClosingSignal : Signal<UIModal?>;

/// <summary>A modal's outro has ended.</summary>
public sealed class ModalClosedSignal : Signal<UIModal>;
