using System.Numerics;

namespace QuorVale.Core;

/// <summary>A finger on the screen, and whether it came down in this frame.</summary>
public readonly record struct Touch(Vector2 Position, bool Began);
