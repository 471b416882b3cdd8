/*
 * Fills two columns of cards, one for each side, and animates them through base stats, highlight
 * and exit. Base stats are filled in, stacked by SetupLayout and introduced after a short pause.
 * Final stats first spread the column around the blue card, then refill the cards, and after
 * TimeToClose play them out. IsHighlight is shared by both columns and keeps SetupLayout from
 * restacking them while it is set. The panel also registers itself as IGemCardTargets, through
 * which other code can ask where a card is.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 1's panel: a column of stat cards for each side, in which blue is singled out once the pitch is decided.</summary>
public sealed class PhaseBattingAndPitchingUIConcept1 : OlderStatPanel, IGemCardTargets
{
    /// <summary>
    /// Holds the token for the wait before the cards leave, apart from the Lifetime token that
    /// Pause uses. QuorAwake registers its cleanup.
    /// </summary>
    private readonly TaskTokenHelper _closing = new();

    public required CardRack<ItemGemInfoConcept1> ListItemPlayerInfo { get; init; }
    public required CardRack<ItemGemInfoConcept1> ListItemOpponentInfo { get; init; }

    public float TimeToClose { get; init; } = 2.5f;
    public float TimeDelayToPlayIntro { get; init; } = 0.5f;
    public float Padding { get; init; } = 5;
    public float PaddingHighlight { get; init; } = 14;

    /// <summary>While set, the cards keep the places that the highlight gave them.</summary>
    public bool IsHighlight { get; private set; }

    public OrderedDictionary<GemType, GemStat> GetListBaseStats(bool isBatter) => Statistics.BaseStats(isBatter);

    public OrderedDictionary<GemType, GemStat> GetListFinalStats(bool isBatter) => Statistics.FinalStats(isBatter);

    public ItemGemInfoConcept1? GetItemInfo(bool isUser, GemType gemType) =>
        (isUser ? ListItemPlayerInfo : ListItemOpponentInfo).Find(gemType);

    /// <summary>
    /// A card that does not exist gives Vector3.Zero, which a caller can't tell from a real
    /// position at the origin.
    /// </summary>
    public Vector3 PositionOfCard(bool isUser, GemType gemType) =>
        GetItemInfo(isUser, gemType)?.ImageGem.Transform.Position ?? Vector3.Zero;

    public override void ShowItemBaseStats()
    {
        if (Engine is null)
        {
            return;
        }

        BeginShowing();
        ShowListItemInfoAsync(ListItemPlayerInfo, GetListBaseStats(IsUserAsBatter), isFinal: false).Forget();
        ShowListItemInfoAsync(ListItemOpponentInfo, GetListBaseStats(!IsUserAsBatter), isFinal: false).Forget();
    }

    public override void ShowFinalStats()
    {
        if (Engine is not null)
        {
            ShowFinalStatsAsync().Forget();
        }
    }

    /// <summary>
    /// Only the base path awaits anything. With isFinal set, the whole method runs before control
    /// returns to the caller.
    /// </summary>
    public async Task ShowListItemInfoAsync(CardRack<ItemGemInfoConcept1> cards, OrderedDictionary<GemType, GemStat> stats, bool isFinal)
    {
        if (isFinal)
        {
            // This runs before the cards are refilled, so it finds blue by the gem that each card
            // already holds.
            HighlightItem(GemType.BLUE, cards);
        }

        foreach (var (gem, stat) in stats)
        {
            cards.CardOf(gem).SetData(gem, stat.Name, stat.Value, stat.Multiplier, isFinal, stat.AffectedGems);
        }

        if (!isFinal)
        {
            SetupLayout(cards);
            await Pause(TimeDelayToPlayIntro);
            cards.ForEach(card => card.PlayIntro());
        }
    }

    public void SetupLayout(CardRack<ItemGemInfoConcept1> cards)
    {
        if (IsHighlight)
        {
            return;
        }

        foreach (var (index, card) in cards.Index())
        {
            // Y grows upwards, so later cards get lower places: with a height of 100 and the
            // padding of 5, the first three stand at 0, -105 and -210.
            card.UiRect.AnchoredPosition = new(0, -(card.UiRect.Size.Y + Padding) * index);
            card.ScaleTo(1, ScoreLabels.SettleSeconds);
        }
    }

    /// <summary>Enlarges one card; those above and below make room and fade.</summary>
    public void HighlightItem(GemType gemType, CardRack<ItemGemInfoConcept1> cards)
    {
        // Cards must come in order from top to bottom. Those before the match move up by
        // PaddingHighlight and those after it move down: places of 0, -105 and -210 with the match
        // in the middle become 14, -105 and -224. The shift is added to the current place, so a
        // second call without SetupLayout in between moves them further.
        IsHighlight = true;
        var shift = PaddingHighlight;
        foreach (var card in cards)
        {
            if (card.GemType == gemType)
            {
                card.ScaleTo(ScoreLabels.Swell, ScoreLabels.SwellSeconds);
                card.PlayHighlightAnim();
                shift = -PaddingHighlight;
            }
            else
            {
                card.UiRect.AnchoredPosition = new(0, card.UiRect.AnchoredPosition.Y + shift);
                card.PlayFadeOutAnim();
            }
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register<IGemCardTargets>(this);
        AddCleanup(_closing.ClearRunningTasks);
    }

    private async Task ShowFinalStatsAsync()
    {
        ShowListItemInfoAsync(ListItemPlayerInfo, GetListFinalStats(IsUserAsBatter), isFinal: true).Forget();
        ShowListItemInfoAsync(ListItemOpponentInfo, GetListFinalStats(!IsUserAsBatter), isFinal: true).Forget();
        // Both columns have been spread by now, since the final path never awaits. Clearing the
        // flag lets SetupLayout restack them for the next base stats.
        IsHighlight = false;
        await Wait.Seconds(TimeToClose, _closing.Token);
        ListItemPlayerInfo.ForEach(card => card.PlayOuttro());
        ListItemOpponentInfo.ForEach(card => card.PlayOuttro());
        // The side is read again only once the exit has started, so the final numbers were shown
        // for the side that the base stats used.
        RefreshSide();
    }
}
