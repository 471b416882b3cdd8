using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Plays every emitter under its object on request.</summary>
public sealed class VFXSpawner : Behaviour
{
    public void SpawnParticles() => GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(emitter => emitter.Play());
}
