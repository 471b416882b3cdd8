using QuorVale.Runtime;

namespace QuorVale.Screens.Team;

/// <summary>The page that a team card reports its taps and drags to.</summary>
public interface ITeamCardPage
{
    void OnClickBaseballer(TeamUIBaseballerItem pressItem);

    void OnClickInfoBaseballer(TeamUIBaseballerItem item);

    void OnClickSwapBaseballer(TeamUIBaseballerItem item);

    void OnStartDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer);

    void OnDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer);

    void OnEndDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer);
}
