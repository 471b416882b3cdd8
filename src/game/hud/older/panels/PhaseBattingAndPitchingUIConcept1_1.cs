/*
 * Shows a card for each colour in which the batter's and the pitcher's values meet, above an
 * energy bar for the pitch. ShowItemBaseStats and ShowFinalStatsAsync both feed
 * ShowListItemInfoAsync, which resets the bar and fills the cards. Between them, style messages
 * restyle the bar and highlight the stats that the pitch involves. One handler serves the player
 * as batter and another as pitcher, and IsUserAsBatter lets just one of them act. The entry points
 * return early unless the engine is an IFieldEngineConcept1_1, because Statistics throws without a
 * match.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud.Older;

/// <summary>
/// Concept 1.1's panel: batter against pitcher in each colour, and the energy behind the pitch. It idles under any other engine.
/// </summary>
public sealed class PhaseBattingAndPitchingUIConcept1_1 : OlderStatPanel
{
    public required CardRack<ItemGemInfoConcept1_1> ListItemPlayerInfo { get; init; }
    public required Transform ContentTrans { get; init; }
    public required Image ContentGround { get; init; }
    public required LayoutGroup LayoutGroup { get; init; }
    public required SceneObject BatterHeader { get; init; }
    public required SceneObject PitcherHeader { get; init; }
    public required Transform BarSliderTrans { get; init; }
    public required PitchEnergyBar Bar { get; init; }
    public required SceneObject PitchInfoRect { get; init; }
    public required Label PitchInfoTextBatterView { get; init; }
    public required Label PitchInfoTextPitcherView { get; init; }
    public required Label PitchHitInfoText { get; init; }

    public float TimeToClose { get; init; } = 1;
    public float DeltaTimeDelay { get; init; } = 0.8f;
    public float PosYContent_169 { get; init; } = 230;
    public float PosYContent_199 { get; init; } = 70;
    public float PosYBarSlider_169 { get; init; } = 305;
    public float PosYBarSlider_199 { get; init; } = 140;

    /// <summary>
    /// Null both without a match and under an engine of another concept, so this one test covers
    /// both cases.
    /// </summary>
    public IFieldEngineConcept1_1? FieldEngineConcept1_1 => Engine as IFieldEngineConcept1_1;

    /// <summary>What the last pitch's contest in one colour decided.</summary>
    public static string GetContentWithGemType(GemType gemType, GameStatisticsInfo pitch) => gemType switch
    {
        GemType.RED when pitch.BallFieldStatus != BallFieldStatus.None =>
            BallFieldStatusToString.ByBallFieldStatus.GetValueOrDefault(pitch.BallFieldStatus, ""),
        GemType.GREEN when pitch.IsFoul => "Foul",
        GemType.GREEN => BallDistanceToFielderToString.BallDistanceStatus.GetValueOrDefault(pitch.BallDistanceToFielder, ""),
        GemType.BLUE when pitch.IsHitBall => "Hit",
        GemType.BLUE => pitch.IsStrike ? "Strike" : "Ball",
        _ => "",
    };

    public ItemGemInfoConcept1_1? GetItemInfo(GemType gemType) => ListItemPlayerInfo.Find(gemType);

    public OrderedDictionary<GemType, GemStat> GetBaseStatBatter() => Statistics.ListOfBatterBaseStatConcept1_1;

    public OrderedDictionary<GemType, GemStat> GetBaseStatPitcher() => Statistics.ListOfPitcherBaseStatConcept1_1;

    public OrderedDictionary<GemType, GemStat> GetFinalStatBatter() => Statistics.ListOfBatterFinalStatConcept1_1;

    public OrderedDictionary<GemType, GemStat> GetFinalStatPitcher() => Statistics.ListOfPitcherFinalStatConcept1_1;

    public override void ShowItemBaseStats()
    {
        if (FieldEngineConcept1_1 is null)
        {
            return;
        }

        // BeginShowing must come first, because it refreshes IsUserAsBatter, by which the bar is
        // mirrored and the text view chosen.
        BeginShowing();
        Bar.FillSliderAmount = 0;
        BatterHeader.SetActive(true);
        PitcherHeader.SetActive(true);
        ShowBaseStatsAsync().Forget();

        var energies = string.Join('\n', EnergyPitch.ByStyleId.Values.Select(pitch => $"{pitch.Name}: {EnergyOf(pitch)}"));
        (PitchInfoTextBatterView.Text, PitchInfoTextPitcherView.Text) = IsUserAsBatter ? (energies, "") : ("", energies);
        // Has to follow ShowBaseStatsAsync, which hides this same rectangle before its first
        // await. Placed earlier, the list of energies would vanish at once.
        PitchInfoRect.SetActive(true);
    }

    public async Task ShowFinalStatsAsync()
    {
        if (FieldEngineConcept1_1 is null)
        {
            return;
        }

        var (pitch, energy) = (Statistics, Statistics.PitcherEnergyInfoConcept1_1);
        // Worked out before the first await, so a later change in the engine's statistics can't
        // alter how this pitch closes. When it is true the results stay for two pauses of
        // TimeToClose, 2 seconds by default, and the bar is then hidden; otherwise they stay for
        // one and the bar remains.
        var endsAtBat = !pitch.IsStrike && !pitch.IsFoul;
        PitchHitInfoText.SetActive(false);
        // The text is prepared while hidden. ShowListItemInfoAsync then shows it only if the
        // player is pitching.
        PitchHitInfoText.Text = energy.PitcherNotification ?? "";
        if (energy.PitcherEnergyLevel <= PitcherEnergyLevel.Low)
        {
            PitchHitInfoText.Tint(Color.White);
        }

        await ShowListItemInfoAsync(
            GetFinalStatBatter(), GetFinalStatPitcher(), isFinal: true, energy.EnergyValue);
        await Pause(TimeToClose);
        if (endsAtBat)
        {
            await Pause(TimeToClose);
            Bar.SetActive(false);
            Bar.TabNameSinker.SetActive(false);
        }

        PitchHitInfoText.SetActive(false);
        ListItemPlayerInfo.ForEach(card => card.HideResolution());
        RefreshSide();
    }

    /// <summary>
    /// Cards past the end of the list are made and filled all at once, without results; those already there are filled one after
    /// another. A tie goes to the pitcher.
    /// </summary>
    public async Task ShowListItemInfoAsync(
        OrderedDictionary<GemType, GemStat> batterStats, OrderedDictionary<GemType, GemStat> pitcherStats, bool isFinal, int pitchEnergy)
    {
        // The bar and tab may have been hidden at the end of an earlier pitch, so each showing
        // turns them on again.
        Bar.SetActive(true);
        Bar.TabNameSinker.SetActive(true);
        PitchInfoRect.SetActive(false);
        if (!isFinal)
        {
            ListItemPlayerInfo.ForEach(card => card.HideResolution());
        }

        Bar.SetupTabSinker(IsUserAsBatter, pitchEnergy);
        if (isFinal && !IsUserAsBatter)
        {
            PitchHitInfoText.SetActive(true);
        }

        // Copied, because the engine refills its tables while the cards animate.
        var duels = batterStats
            .Select(stat => (stat.Key, stat.Value, pitcherStats[stat.Key], isFinal ? GetContentWithGemType(stat.Key, Statistics) : ""))
            .ToList();
        foreach (var (index, (gem, batter, pitcher, result)) in duels.Index())
        {
            // Must be read before CardOf, which can add a card and raise the count. With an empty
            // list, index 0 meets a count of 0 and index 1 a count of 1, so every new card counts
            // as past the end.
            var isPastEnd = index >= ListItemPlayerInfo.Count();
            var (card, picture, batterLeads) = (ListItemPlayerInfo.CardOf(gem), Art.Gem(gem.ToString()), batter.Value > pitcher.Value);
            // The batter's half is not awaited, so both halves of a card run together and the
            // pitcher's half sets the pace.
            card.SetData(gem, picture, "", batter.Value, batter.Multiplier, fromBatter: true, isFinal, batterLeads).Forget();
            var filling = card.SetData(
                gem, picture, isPastEnd ? "" : result, pitcher.Value, pitcher.Multiplier, fromBatter: false, isFinal, !batterLeads);
            if (isPastEnd)
            {
                filling.Forget();
            }
            else
            {
                // Once the panel is destroyed this stops the wait, and with it the loop, but not
                // the card's own task.
                await filling.WaitAsync(Lifetime);
            }
        }
    }

    /// <summary>
    /// Clears the earlier highlight first, so that marks from two pitches don't pile up. A colour
    /// without a card is skipped.
    /// </summary>
    public void HighlightScaledStat(GemType scaledStatGemColor)
    {
        SetScoreStatToDefault();
        GetItemInfo(scaledStatGemColor)?.HighlightPitcherScoreArea(true);
    }

    /// <summary>
    /// The scaled stat has to be marked first, because that call resets all cards and would wipe
    /// the supporting mark. For a changeup, blue is marked with true and red with false.
    /// </summary>
    public void HighlightScoreStat(GemType scaledStatGemColor, GemType supportingStatGemColor)
    {
        HighlightScaledStat(scaledStatGemColor);
        GetItemInfo(supportingStatGemColor)?.HighlightPitcherScoreArea(false);
    }

    public void SetScoreStatToDefault() => ListItemPlayerInfo.ForEach(card => card.SetPitcherScoreAreaToDefault());

    protected override void QuorAwake()
    {
        base.QuorAwake();
        // The content and the bar move as a pair: 230 and 305 for the first kind of screen, 70 and
        // 140 for any other. X and Z keep their values.
        var (content, bar) = GameUtils.IsResolution169() ? (PosYContent_169, PosYBarSlider_169) : (PosYContent_199, PosYBarSlider_199);
        ContentTrans.LocalPosition = ContentTrans.LocalPosition with { Y = content };
        BarSliderTrans.LocalPosition = BarSliderTrans.LocalPosition with { Y = bar };
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<UserChoosenStyle>(OnUserChoosenStyleUpdate);
        Subscribe<UserStyleSelectionStatus>(status => OnUserSwipedGem(status.UserHasSelected));
        Subscribe<UserSelectNoSwingBattingStyle>(status => OnUserSwipedGem(status.UserHasSelected));
        Subscribe<PitchStyleStatus>(OnPitchStyleStatusUpdate);
    }

    /// <summary>
    /// Only for labels. Comparisons and lookups must use the raw id, since the fast ball is
    /// recognised by TwoSeamFastBall.
    /// </summary>
    private static string NameOf(string styleId) => styleId == StyleIds.TwoSeamFastBall ? StyleIds.FastBall : styleId;

    /// <summary>
    /// An energy that the table lacks counts as 0.
    /// </summary>
    private int EnergyOf(EnergyPitch pitch) => Statistics.ListOfPitcherEnergyStatConcept1_1.GetValueOrDefault(pitch.Energy);

    private async Task ShowBaseStatsAsync()
    {
        await ShowListItemInfoAsync(
            GetBaseStatBatter(), GetBaseStatPitcher(), isFinal: false, 0);
        // By now the cards have been made, so the single layout pass below can place them.
        ContentTrans.SetActive(true);
        if (LayoutGroup.Enabled)
        {
            // Laid out once: a card is lifted over its neighbours while it counts, and must keep its place.
            Layout.Rebuild(LayoutGroup.UiRect);
            LayoutGroup.Enabled = false;
        }

        ContentGround.Alpha = 0;
        await ContentGround.FadeTo(1, DeltaTimeDelay);
    }

    /// <summary>
    /// A message that says nothing was selected leaves the highlight alone.
    /// </summary>
    private void OnUserSwipedGem(bool userHasSelected)
    {
        if (userHasSelected)
        {
            SetScoreStatToDefault();
        }
    }

    /// <summary>
    /// Serves the player as batter, who gets the scaled stat highlighted but not the supporting
    /// one. A style that is neither an energy pitch nor the fast ball gets its name and the plain
    /// look, while level and highlight stay.
    /// </summary>
    private void OnPitchStyleStatusUpdate(PitchStyleStatus data)
    {
        if (FieldEngineConcept1_1 is null || string.IsNullOrEmpty(data.Status) || !IsUserAsBatter)
        {
            return;
        }

        Bar.TextPitcherStyleSlider.Text = NameOf(data.Status);
        Bar.ShowPlain(isUserAsBatter: true);
        if (EnergyPitch.ByStyleId.TryGetValue(data.Status, out var pitch))
        {
            Bar.ShowEnergy(isUserAsBatter: true, pitch, EnergyOf(pitch));
            HighlightScaledStat(pitch.ScaledStat);
        }
        else if (data.Status == StyleIds.TwoSeamFastBall)
        {
            Bar.ShowFastBall(isUserAsBatter: true);
            SetScoreStatToDefault();
        }
    }

    /// <summary>
    /// Serves the player as pitcher, and only once a style is chosen. Unlike the batter's view, it
    /// also highlights the supporting stat.
    /// </summary>
    private void OnUserChoosenStyleUpdate(UserChoosenStyle data)
    {
        if (FieldEngineConcept1_1 is null || !data.IsChoosenStyle || IsUserAsBatter)
        {
            return;
        }

        var styleId = data.StyleId ?? "";
        var isFastBall = styleId == StyleIds.TwoSeamFastBall;
        // The two labels take turns: the fast ball's name stands on the bar itself, and any other
        // style uses the tab.
        Bar.PitchingStyleSliderText.SetActive(isFastBall);
        Bar.TabNameSinker.SetActive(!isFastBall);
        Bar.ShowPlain(isUserAsBatter: false);
        if (EnergyPitch.ByStyleId.TryGetValue(styleId, out var pitch))
        {
            Bar.TextPitcherStyleSlider.Text = Bar.PitchingStyleSliderText.Text = styleId;
            // Emptied first, so that the fill runs from zero for each choice: an energy of 60
            // takes 0.6 seconds, whatever the bar showed before.
            Bar.FillSliderAmount = 0;
            Bar.ShowEnergy(isUserAsBatter: false, pitch, EnergyOf(pitch));
            HighlightScoreStat(pitch.ScaledStat, pitch.SupportingStat);
        }
        else if (isFastBall)
        {
            Bar.TextPitcherStyleSlider.Text = Bar.PitchingStyleSliderText.Text = NameOf(styleId);
            Bar.ShowFastBall(isUserAsBatter: false);
            SetScoreStatToDefault();
        }
    }
}
