/*
 * Holds the state of one drawn card and switches between its back, its front and, for a duplicate,
 * the exchanged amount. The page first fills it through SetBaseballerNameAndConfigUI and then
 * turns it face down with SetActiveFrontFace. A press on the back or the page's run turns it up
 * through that same method, which reports to the page and starts the delayed conversion of a
 * duplicate.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens.Recruit;

/// <summary>One drawn card. A duplicate, once turned, gives way to what it was exchanged for.</summary>
public sealed class GachaSuccessDisplayPageItem : QuorBehaviour
{
    private const int STAR_NORMAL = 1;
    private const float SecondsBeforeConversion = 1;

    private readonly TaskTokenHelper _conversion = new();
    /// <summary>
    /// Given by the page as it awakes; while it is null, a turn is simply not reported.
    /// </summary>
    private GachaSuccessDisplayPage? _page;
    /// <summary>
    /// Kept apart from FrontRoot's active state because the conversion deactivates the front: the
    /// card must still count as turned when the page checks whether all are.
    /// </summary>
    private bool _showingFrontFace;

    public required CardView FrontRoot { get; init; }
    public required Image BackRoot { get; init; }
    public required SceneNode NewCardSession { get; init; }
    public required SceneNode DuplicateCards { get; init; }
    public required AmountView DuplicateConvertObj { get; init; }

    public bool IsNewBaseballer { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    public void SetPageReference(GachaSuccessDisplayPage page) => _page = page;

    public void SetBaseballerNameAndConfigUI(string baseballerId, bool isNewBaseballer)
    {
        // An id missing from the table gets a blank record, so the card is still filled.
        var record = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerId) ?? new() { Visual = new() };
        var rarities = DataLoader.Get<BaseballerRarityCollection>();
        var maxStar = rarities.GetMaxStar(record.Rarity);
        (IsNewBaseballer, _showingFrontFace) = (isNewBaseballer, false);
        (FrontRoot.Frame.Sprite, BackRoot.Sprite) = (CommonSpriteData.FrontCard(maxStar), CommonSpriteData.BackCard(maxStar));
        (FrontRoot.NameLabel.Text, FrontRoot.Corner.Label.Text) =
            (record.Visual.ShortName, NameToFieldPositionMap.Standard.Parse(record.Position));
        // Shows the stars the player's copy has now, or 1 if none is found: a copy at star 3 shows
        // 3 of 3.
        var stars = PlayerDataMaster.GetBaseballer(baseballerId)?.Star ?? STAR_NORMAL;
        FrontRoot.Stars.Show(stars, outOf: stars);
        NewCardSession.SetActive(isNewBaseballer);
        DuplicateCards.SetActive(!isNewBaseballer);
        // Filled in for new cards as well, but only ConvertDuplicate ever reveals it.
        rarities.GetRecycle(record.Rarity, level: 1, out var currency, out var amount);
        DuplicateConvertObj.Show(currency, amount);
        ShowFace(DuplicateConvertObj, false);
        ShowAvatar(baseballerId).Forget();
    }

    public void SetActiveFrontFace(bool active)
    {
        // Stops a conversion still waiting from an earlier turn, so a card put face down within
        // that second is not swapped afterwards.
        _conversion.ClearRunningTasks();
        _showingFrontFace = active;
        ShowFace(FrontRoot, active);
        ShowFace(BackRoot, !active);
        if (!active)
        {
            return;
        }

        // Must follow the change of _showingFrontFace, since the page asks every card, this one
        // included, whether its front is up.
        _page?.OnChildTurnFrontFace();
        if (!IsNewBaseballer)
        {
            ConvertDuplicate().Forget();
        }
    }

    public void In_OnPressBackCard() => SetActiveFrontFace(true);

    public bool IsFrontFaceActive() => _showingFrontFace;

    protected override void QuorOnDisable() => _conversion.ClearRunningTasks();

    private static void ShowFace(SceneNode face, bool shown)
    {
        // Scale and active state change together, so a face shown again is back at full size.
        face.Transform.LocalScale = new Vector3(shown ? 1 : 0);
        face.SetActive(shown);
    }

    private async Task ShowAvatar(string baseballerId) => FrontRoot.Portrait.Sprite = await AvatarLoader.LoadAvatar(baseballerId);

    private async Task ConvertDuplicate()
    {
        await Wait.Seconds(SecondsBeforeConversion, _conversion.Token);
        ShowFace(DuplicateConvertObj, true);
        // Only the front's active state is cleared here; the next SetActiveFrontFace sets both
        // faces afresh.
        FrontRoot.SetActive(false);
    }
}
