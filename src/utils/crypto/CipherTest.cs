using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>A component that ships with the cipher helpers; it holds no settings and does nothing.</summary>
public sealed class CipherTest : Component;
