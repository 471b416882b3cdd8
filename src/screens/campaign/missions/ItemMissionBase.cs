/*
 * Fills a list row from a MissionItemData and sorts its touches into taps and drags. UpdateViews
 * goes to SetData, which keeps the data; the play button and a click on the row both end in Tap,
 * which hands that data to its TouchEvent. Drag events go on to a listener above the row, while
 * OnDrag notes in _isDragged that the pointer has gone too far for a tap.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Campaign;

/// <summary>One row of the mission list. It hands its drags on to the list, and a short one still counts as a tap.</summary>
public sealed class ItemMissionBase : BaseViewBehaviour, IClickListener, IDragListener
{
    private const float LongestTap = 50;

    private bool _isDragged;

    public required Label TextMission { get; init; }

    public required Label TextOpponentName { get; init; }

    public required Label TextMode { get; init; }

    public required StarRow ListStar { get; init; }

    public required Button ButtonPlay { get; init; }

    public required SceneNode LockUI { get; init; }

    public MissionItemData? MissionData { get; private set; }

    /// <summary>
    /// The search starts at the parent because the row is an IDragListener too and would otherwise
    /// find itself.
    /// </summary>
    private SceneObject? List => PointerRouter.FindListener<IDragListener>(Transform.Parent);

    public override void UpdateViews(BaseModel model) => SetData((MissionItemData)model);

    public override void OnItemDisable()
    {
    }

    public void SetData(MissionItemData data)
    {
        MissionData = data;
        // The difficulty number is shown by its enum name, so 2 reads "Hard"; a number without a
        // name is shown as digits.
        var mission = data.CampaignLevelRecordProto;
        (TextMission.Text, TextOpponentName.Text, TextMode.Text) =
            (mission.Name, data.Name, $"{(DifficultyMode)mission.Opponent.DifficultLevel}");
        LockUI.SetActive(!data.Unlocked);
    }

    public void SetupListStar(int amount) => ListStar.Show(amount);

    public void OnClick(PointerEvent pointer) => Tap();

    public void OnDragBegin(PointerEvent pointer) =>
        PointerRouter.Send<IDragListener>(List, pointer, static (list, drag) => list.OnDragBegin(drag));

    public void OnDrag(PointerEvent pointer)
    {
        // Once set, the flag holds until the drag ends: a pointer that goes 60 away and comes back
        // to 10 is still no tap.
        _isDragged |= Vector2.Distance(pointer.PressPosition, pointer.Position) > LongestTap;
        PointerRouter.Send<IDragListener>(List, pointer, static (list, drag) => list.OnDrag(drag));
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        _isDragged = false;
        PointerRouter.Send<IDragListener>(List, pointer, static (list, drag) => list.OnDragEnd(drag));
    }

    protected override void QuorAwake() => ButtonPlay.Clicked.AddListener(Tap);

    private void Tap()
    {
        if (!_isDragged)
        {
            MissionData?.TouchEvent(MissionData);
        }
    }
}
