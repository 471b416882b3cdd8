/*
 * Puts a bomb into each target cell through the shared Place, without a pause afterwards.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Bombs appear.</summary>
public sealed class CreateBombActionView : CreateSpecialGemActionView<CreateBombAction>
{
    protected override Task Play(CreateBombAction record, IEngineView view) => Place(view, record.TargetBombPosition, GemType.BOMB);
}
