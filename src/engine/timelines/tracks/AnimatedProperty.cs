namespace QuorVale.Runtime;

/// <summary>Something about a scene object that an <see cref="AnimationTrack"/> can key: how to blend it and how to set it.</summary>
public sealed record AnimatedProperty<T>(Func<T, T, float, T> Lerp, Action<SceneNode, T> Set) where T : struct;
