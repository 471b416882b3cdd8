using QuorVale.Runtime;

namespace QuorVale.Screens.Team;

/// <summary>Tells the reserves page that a drag has begun on its list, so that an open option popup closes.</summary>
public sealed class ReservesListDrag : Behaviour, IDragListener
{
    public void OnDragBegin(PointerEvent pointer) => GetInParents<TeamReservesUIModal>()?.InOnBeginDrag();

    public void OnDrag(PointerEvent pointer)
    {
    }
}
