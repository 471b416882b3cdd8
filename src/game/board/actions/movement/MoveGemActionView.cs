using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>One gem slides to another cell; the cell that it leaves is the caller's to fill.</summary>
public sealed class MoveGemActionView : ActionView<MoveGemAction>
{
    private const float MoveSeconds = 0.3f;

    protected override Task Play(MoveGemAction record, IEngineView view)
    {
        var gem = view.GemAt(record.from);
        view.Send(gem, record.to, MoveSeconds).Eased(Ease.OutQuint);
        view.Seat(gem, record.to);
        return Task.CompletedTask;
    }
}
