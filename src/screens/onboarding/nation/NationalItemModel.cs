/*
 * Pairs a nation's record with the callback that NationalElement calls when its row is pressed.
 */
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>A nation on offer.</summary>
public sealed class NationalItemModel : BaseModel
{
    public required NationalClubRecord NationalClubRecord { get; init; }

    public required Action<NationalClubRecord> OnClicked { get; init; }
}
