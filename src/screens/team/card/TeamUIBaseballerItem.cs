using System.Numerics;
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.Services;
using QuorVale.UI;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.Team;

/// <summary>An owned baseballer's card on the field, the bench or among the reserves.</summary>
public sealed class TeamUIBaseballerItem : QuorBehaviour, IDragListener
{
    private const float RaisedScale = 1.12f;
    private const float GlideSeconds = 0.3f;

    private Vector2? _place;
    private bool _isGliding;
    private bool _isDragging;

    public required CharacterCard Card { get; init; }
    public required Button Button { get; init; }
    public required Button ButtonSwap { get; init; }

    /// <summary>Holds the option buttons.</summary>
    public required SceneNode PopupWhenTouch { get; init; }

    public required UpgradeBadge Badge { get; init; }
    public required UIBaseTimelineController Disappear { get; init; }
    public required UIBaseTimelineController Appear { get; init; }

    /// <summary>A card set down on another in a swap vanishes there, and stands again in its own place.</summary>
    public required UIBaseTimelineController SwapHintDisappear { get; init; }
    public required UIBaseTimelineController SwapStand { get; init; }

    /// <summary>Played by the card that a swap hands a new baseballer without moving it.</summary>
    public required UIBaseTimelineController SwapDrag { get; init; }

    /// <summary>The position whose letter the card shows.</summary>
    public Position Position { get; set; }

    /// <summary>Empty while the card holds nobody.</summary>
    public string BaseballerID { get; private set; } = string.Empty;

    private ITeamCardPage? Page => GetInParents<ITeamCardPage>();

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    public void ConfigContentFollowBaseballer(string baseballerID, Position position)
    {
        (BaseballerID, Position) = (baseballerID, position);
        UpdateView();
    }

    /// <summary>The card holds the newcomer at once, and shows him when it has turned over.</summary>
    public async Task ConfigContentWithVfx(string baseballerID)
    {
        BaseballerID = baseballerID;
        this.KillTweens();
        await Disappear.DoPlayAsync();
        ReturnToPlace();
        UpdateView();
        await Appear.DoPlayAsync();
    }

    /// <summary>A card that has not yet woken shows its baseballer when it does.</summary>
    public void UpdateView()
    {
        if (DependenciesReadied && Player.CheckBaseballerExist(BaseballerID))
        {
            Card.ConfigContentFollowPreBattle(BaseballerID, Position);
            RefreshBaseballerUpgrade();
        }
    }

    /// <summary>A card that is put away keeps its badge until it is shown again, which refreshes it.</summary>
    public void RefreshBaseballerUpgrade()
    {
        if (SceneObject.ActiveSelf && DependenciesReadied && Player.CheckBaseballerExist(BaseballerID))
        {
            Badge.Show(Host, BaseballerID);
        }
    }

    public void ShowOptionButton(bool active) => PopupWhenTouch.SetActive(active);

    public void OnOverlapItemVFX(bool active) => this.ScaleTo(active ? RaisedScale : 1f, Pace.Press);

    /// <summary>Takes the card out of its place, centred on that point of the screen.</summary>
    public void HoldAt(Vector2 point)
    {
        _place ??= UiRect.AnchoredPosition;
        _isGliding = false;
        Transform.Position = point.WithZ();
    }

    /// <summary>After a swap, from where it was set down: it vanishes there, shows its position again and stands in its own place.</summary>
    public async Task ReturnAfterSwap()
    {
        this.KillTweens();
        await SwapHintDisappear.DoPlayAsync();
        if (!this.IsAlive())
        {
            return;
        }

        UpdateView();
        ReturnToPlace();
        await SwapStand.DoPlayAsync();
    }

    /// <summary>Puts the card back in its own place at once, at its own size.</summary>
    public void SetDown()
    {
        this.KillTweens();
        Transform.LocalScale = Vector3.One;
        ReturnToPlace();
    }

    public async Task GlideToPlace()
    {
        this.KillTweens();
        _isGliding = true;
        OnOverlapItemVFX(false);
        await this.AnchoredMoveTo(_place ?? UiRect.AnchoredPosition, GlideSeconds).Eased(Ease.OutExpo);
        if (this.IsAlive() && _isGliding)
        {
            ReturnToPlace();
        }
    }

    public void InOnButtonClick()
    {
        if (!_isDragging)
        {
            Page?.OnClickBaseballer(this);
        }
    }

    public void InOnPressInfo() => Page?.OnClickInfoBaseballer(this);

    public void InOnPressSwap() => Page?.OnClickSwapBaseballer(this);

    public void OnDragBegin(PointerEvent pointer)
    {
        _isDragging = true;
        Page?.OnStartDraggingItem(this, pointer);
    }

    public void OnDrag(PointerEvent pointer) => Page?.OnDraggingItem(this, pointer);

    public void OnDragEnd(PointerEvent pointer)
    {
        _isDragging = false;
        Page?.OnEndDraggingItem(this, pointer);
    }

    protected override void OnDependenciesReady()
    {
        UpdateView();
        Subscribe<BaseballerUpgrade>(_ => UpdateView());
    }

    protected override void QuorOnEnable()
    {
        ShowOptionButton(false);
        Transform.LocalScale = Vector3.One;
        UpdateView();
    }

    private void ReturnToPlace()
    {
        UiRect.AnchoredPosition = _place ?? UiRect.AnchoredPosition;
    }
}
