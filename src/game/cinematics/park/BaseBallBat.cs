using QuorVale.Core;

namespace QuorVale.Game.Cinematics;

/// <summary>Marks an object as a bat.</summary>
public sealed class BaseBallBat : QuorBehaviour;
