using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Runs the routines of a demonstration scene on its own object.</summary>
public sealed class DemoInitialize : Behaviour, IRoutineRunner;
