/*
 * Holds one ability status from Show, which draws its label, until GetExtendScore uses it up.
 * Hiding the object does not clear the held status.
 */
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Shows the status that an ability put on a gem, and applies it once to the score that the gem pops.</summary>
public sealed class GemStatusView : Behaviour
{
    private TileInfoStatus? _data;

    public required Label TextStatus { get; init; }

    public required Image ImgStatus { get; init; }

    public Abilities.AbilityAndSpriteMap AbilitySpriteMap { get; init; } = Abilities.AbilityAndSpriteMap.Shared;

    public void Show(TileInfoStatus data)
    {
        SetActive(true);
        _data = data;
        var format = AbilitySpriteMap.GetGemStatusFormat(data.StatusType);
        TextStatus.SetActive(format is not null);
        TextStatus.Text = string.Format(format ?? string.Empty, data.Param1);
    }

    /// <summary>
    /// Reading the status also clears it, so call this once per pop: with a factor of 2, a score of
    /// 30 gives 60, and a second call gives 30.
    /// </summary>
    public int GetExtendScore(int score)
    {
        (var status, _data) = (_data, null);
        return status switch
        {
            { StatusType: GemStatusType.MULTIPLIER_GEMS, Param1: var factor } => score * factor,
            { StatusType: GemStatusType.ADDITION_GEMS, Param1: var bonus } => score + bonus,
            _ => score,
        };
    }
}
