using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.BaseballTeamBlueprint.Types;

namespace QuorVale.Screens;

/// <summary>A club on offer.</summary>
public sealed class TeamItemModel : BaseModel
{
    public required BaseballTeamRecord TeamRecord { get; init; }

    /// <summary>Hears the club's id.</summary>
    public required Action<string> OnClicked { get; init; }
}
