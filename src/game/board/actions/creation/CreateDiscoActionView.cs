/*
 * Puts a disco into each target cell through the shared Place, which here returns without waiting.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Discos appear.</summary>
public sealed class CreateDiscoActionView : CreateSpecialGemActionView<CreateDiscoAction>
{
    protected override Task Play(CreateDiscoAction record, IEngineView view) => Place(view, record.TargetDiscoPosition, GemType.DISCO);
}
