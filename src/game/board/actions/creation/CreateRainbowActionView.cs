/*
 * Puts a rainbow at each tile among the dictionary's values, then waits one drop duration; an
 * empty dictionary takes no time.
 */
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Rainbows appear.</summary>
public sealed class CreateRainbowActionView : CreateSpecialGemActionView<CreateRainbowAction>
{
    protected override Task Play(CreateRainbowAction record, IEngineView view) => record.TargetRainbowPosition.Count > 0
        ? Place(view, record.TargetRainbowPosition.Values, GemType.RAINBOW, view.DropGemDuration)
        : Task.CompletedTask;
}
