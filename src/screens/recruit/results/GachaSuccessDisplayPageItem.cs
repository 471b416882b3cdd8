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
    private const int FirstRareRarity = 2;
    private const float SecondsBeforeConversion = 1;

    private readonly TaskTokenHelper _conversion = new();
    private GachaSuccessDisplayPage? _page;
    private bool _isRare;
    private bool _showingFrontFace;

    public required CardView FrontRoot { get; init; }
    public required Image BackRoot { get; init; }
    public required SceneNode NewCardSession { get; init; }
    public required SceneNode DuplicateCards { get; init; }
    public required AmountView DuplicateConvertObj { get; init; }

    /// <summary>
    /// Plays when a gold or diamond card is turned. Nothing in the drawing's own rules asks for it; it is kept because the game gives a
    /// rare recruit a moment of his own, as it does a home run and a star, and without it a diamond draw turns over like any other.
    /// </summary>
    public required SceneNode Fanfare { get; init; }

    public bool IsNewBaseballer { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    public void SetPageReference(GachaSuccessDisplayPage page) => _page = page;

    public void SetBaseballerNameAndConfigUI(string baseballerId, bool isNewBaseballer)
    {
        var record = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerId) ?? new() { Visual = new() };
        var rarities = DataLoader.Get<BaseballerRarityCollection>();
        var maxStar = rarities.GetMaxStar(record.Rarity);
        (IsNewBaseballer, _isRare) = (isNewBaseballer, record.Rarity >= FirstRareRarity);
        (FrontRoot.Frame.Sprite, BackRoot.Sprite) = (CommonSpriteData.FrontCard(maxStar), CommonSpriteData.BackCard(maxStar));
        (FrontRoot.NameLabel.Text, FrontRoot.Corner.Label.Text) =
            (record.Visual.ShortName, NameToFieldPositionMap.Standard.Parse(record.Position));
        FrontRoot.Stars.Show(PlayerDataMaster.GetBaseballer(baseballerId)?.Star ?? STAR_NORMAL, outOf: maxStar);
        NewCardSession.SetActive(isNewBaseballer);
        DuplicateCards.SetActive(!isNewBaseballer);
        rarities.GetRecycle(record.Rarity, level: 1, out var currency, out var amount);
        DuplicateConvertObj.Show(currency, amount);
        ShowAvatar(baseballerId).Forget();
    }

    public void SetActiveFrontFace(bool active)
    {
        _conversion.ClearRunningTasks();
        _showingFrontFace = active;
        FrontRoot.SetActive(active);
        BackRoot.SetActive(!active);
        Fanfare.SetActive(active && _isRare);
        DuplicateConvertObj.SetActive(false);
        if (!active)
        {
            return;
        }

        Flip(FrontRoot);
        _page?.OnChildTurnFrontFace();
        if (!IsNewBaseballer)
        {
            ConvertDuplicate().Forget();
        }
    }

    public void In_OnPressBackCard() => SetActiveFrontFace(true);

    public bool IsFrontFaceActive() => _showingFrontFace;

    protected override void QuorOnDisable() => _conversion.ClearRunningTasks();

    /// <summary>A face that comes up swings in from its edge, so that the card is seen to turn rather than to swap its picture.</summary>
    private static void Flip(SceneNode face)
    {
        face.Transform.LocalScale = new Vector3(0, 1.1f, 1);
        face.ScaleTo(1, Pace.Enter).Eased(Ease.OutBack);
    }

    private async Task ShowAvatar(string baseballerId) => FrontRoot.Portrait.Sprite = await AvatarLoader.LoadAvatar(baseballerId);

    private async Task ConvertDuplicate()
    {
        await Wait.Seconds(SecondsBeforeConversion, _conversion.Token);
        FrontRoot.SetActive(false);
        DuplicateConvertObj.SetActive(true);
        Flip(DuplicateConvertObj);
    }
}
