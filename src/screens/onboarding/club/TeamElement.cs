/*
 * Shows one club and reports presses on it. A press goes two ways: through the inlet to the tiles,
 * which subscribe to the selection and compare its id with their own, and through the model's
 * callback to whoever made the tile. UpdateViews must come first, since the id and the callback
 * both come from the model.
 */
using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>A club's tile, which is marked while that club is the chosen one.</summary>
public sealed class TeamElement : BaseViewBehaviour
{
    private readonly LazyDataInlet<HomeShareData.TeamSelectedData> _selectionInlet = new();
    private TeamItemModel? _model;

    public required Label TeamName { get; init; }
    public required Image TeamAvatar { get; init; }
    public required Image ImageSelected { get; init; }

    /// <summary>
    /// Empty until UpdateViews has been given a club.
    /// </summary>
    public string TeamId => _model?.TeamRecord.Id ?? string.Empty;

    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    public override void UpdateViews(BaseModel model)
    {
        if (model is TeamItemModel club)
        {
            (_model, TeamName.Text) = (club, club.TeamRecord.Name);
            TeamLogoLoader.ShowLogo(TeamId, TeamAvatar).Forget();
        }
    }

    public void OnClicked()
    {
        _selectionInlet.UpdateValue(new(TeamId));
        _model?.OnClicked(TeamId);
    }

    /// <summary>
    /// Also clears the mark when another club is chosen.
    /// </summary>
    public void OnSelectedTeam(HomeShareData.TeamSelectedData selection) => ImageSelected.SetActive(selection.TeamIdSelected == TeamId);

    public override void OnItemDisable()
    {
    }

    protected override void OnDependenciesReady() => Subscribe<HomeShareData.TeamSelectedData>(OnSelectedTeam);
}
