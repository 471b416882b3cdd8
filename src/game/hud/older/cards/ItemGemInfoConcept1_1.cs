/*
 * Compares the batter's and the pitcher's stat for one colour and shows what came of it on a plate
 * below. Data arrives either for one half at a time, through the SetData that returns a task and
 * animates, or for both halves at once, through the one that writes the numbers directly. Both go
 * through Dress, which sets the colour, wakes the card and resets the score tints, so multiplier
 * tints have to be applied after it. The pitcher's score can also be stressed on its own and put
 * back to the font read in QuorAwake.
 */
using QuorVale.Core;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 1.1's card: one colour's stat of the batter and of the pitcher, side by side, and what came of it.</summary>
public sealed class ItemGemInfoConcept1_1 : QuorBehaviour
{
    private const float ResolutionAlpha = 0.4f;
    private const float GroundSwell = 1.1f;
    private const float HighlightFontSize = 60;

    private static readonly Color HighlightColor = Color.FromBytes(255, 183, 0);

    private static readonly Dictionary<GemType, Color> GemTypeColor = new()
    {
        [GemType.BLUE] = Color.FromBytes(0, 0, 255),
        [GemType.GREEN] = Color.FromBytes(0, 255, 0),
        [GemType.PURPLE] = Color.FromBytes(130, 86, 229),
        [GemType.RED] = Color.FromBytes(255, 0, 0),
        [GemType.YELLOW] = Color.FromBytes(255, 235, 4),
    };

    /// <summary>
    /// The pitcher's font as built, read once in QuorAwake before any stress changes it.
    /// SetPitcherScoreAreaToDefault relies on it.
    /// </summary>
    private (float Size, float MinSize) _plainFont;

    public required Half Batter { get; init; }
    public required Half Pitcher { get; init; }
    public required Image ResolutionRoot { get; init; }
    public required Label ResolutionText { get; init; }
    public required Image PitcherArrow { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    public float TimeAnimationScaleText { get; init; } = 0.45f;
    public float BgAnimationScaleTime { get; init; } = 0.3f;
    public float ValueScaleText { get; init; } = 1.2f;

    public GemType GemType { get; private set; }

    /// <summary>Fills one half, and ends with its animation.</summary>
    public Task SetData(
        GemType type, Sprite? image, string name, int score, float multiple, bool fromBatter, bool isFinalScore, bool withBiggerScore)
    {
        var half = fromBatter ? Batter : Pitcher;
        half.Root.Sprite = image;
        Dress(type, name);

        // Each call puts both multipliers away, so only the last call's own can stand.
        Batter.MultiText.SetActive(false);
        Pitcher.MultiText.SetActive(false);
        // A base score leaves its multiplier to ShowBaseScore, which also tints the score and
        // waits for the multiplier's pulse before counting.
        if (multiple != 1 && isFinalScore)
        {
            var color = CommonGameVisualConfig.ColorOfMultiple(multiple);
            half.ShowMultiple(multiple, color);
            Pitcher.MultiText.Tint(color);
            Batter.MultiText.Tint(color);
        }

        // An empty name means that there is no outcome to tell, so the final animation ends with
        // the plate hidden.
        return isFinalScore
            ? ShowFinalScore(half, score, withBiggerScore, showResolution: name != "")
            : ShowBaseScore(half, score, multiple);
    }

    /// <summary>Fills both halves at once.</summary>
    public void SetData(
        GemType type, string textName, int batterStat, int pitcherStat, float batterMultiplier, float pitcherMultiplier, bool isFinalScore)
    {
        Dress(type, textName);
        HideResolution();
        Batter.TextScore.Write(batterStat);
        Pitcher.TextScore.Write(pitcherStat);
        if (isFinalScore)
        {
            var color = CommonGameVisualConfig.ColorOfMultiple(batterMultiplier);
            Batter.ShowMultiple(batterMultiplier, color);
            Pitcher.ShowMultiple(pitcherMultiplier, color);
        }
    }

    public void HideResolution() => ResolutionRoot.SetActive(false);

    public void HighlightPitcherScoreArea(bool isActive) => StressPitcher(HighlightColor, (HighlightFontSize, 0), hasArrow: isActive);

    public void SetPitcherScoreAreaToDefault() => StressPitcher(Color.White, _plainFont, hasArrow: false);

    protected override void QuorAwake() => _plainFont = (Pitcher.TextScore.FontSize, Pitcher.TextScore.MinFontSize);

    protected override void QuorOnEnable() => Batter.TextScore.Tint(CommonGameVisualConfig.ColorTextBase);

    /// <summary>
    /// Highlight and default go through the same method, so whatever the one changes, the other
    /// sets back. A new kind of stress should be added here for the same reason.
    /// </summary>
    private void StressPitcher(Color color, (float Size, float MinSize) font, bool hasArrow)
    {
        Pitcher.TextScore.Color = color;
        (Pitcher.TextScore.FontSize, Pitcher.TextScore.MinFontSize) = font;
        PitcherArrow.SetActive(hasArrow);
    }

    private void Dress(GemType type, string resolution)
    {
        GemType = type;
        this.SetActive(true);
        Batter.TextScore.Tint(CommonGameVisualConfig.ColorTextBase);
        Pitcher.TextScore.Tint(CommonGameVisualConfig.ColorTextBase);
        // A colour missing from the map falls back to the default colour value instead of
        // throwing, as an indexer would.
        ResolutionRoot.Color = GemTypeColor.GetValueOrDefault(type).WithAlpha(ResolutionAlpha);
        // An empty text keeps the earlier one on the plate; whether the plate is seen is decided
        // elsewhere.
        if (resolution != "")
        {
            ResolutionText.Text = resolution;
        }
    }

    private async Task ShowBaseScore(Half half, int score, float multiple)
    {
        if (multiple != 1)
        {
            var color = CommonGameVisualConfig.ColorOfMultiple(multiple);
            half.ShowMultiple(multiple, color);
            half.TextScore.Tint(color);
            // The multiplier is pulsed before the score moves, so the player sees the cause before
            // the effect. With the default times that is 0.45 s up and 0.45 s down, then 0.45 s of
            // counting, 1.35 s in all.
            await half.MultiText.Throb(ValueScaleText, TimeAnimationScaleText, TimeAnimationScaleText);
        }

        await half.TextScore.CountTo(score, TimeAnimationScaleText);
    }

    private async Task ShowFinalScore(Half half, int score, bool isBigger, bool showResolution)
    {
        // The place among the siblings is kept because the card moves to the end while it swells,
        // so that its neighbours do not cover it. It has to be put back at the end, or the order
        // of the cards would change.
        var place = Transform.SiblingIndex;
        Transform.SetAsLastSibling();
        await half.Root.ScaleTo(GroundSwell, BgAnimationScaleTime);
        await half.TextScore.CountTo(score, TimeAnimationScaleText);
        ResolutionRoot.SetActive(showResolution);
        // The side with the bigger score swells a second time, to 1.1 × 1.1 = 1.21, while the
        // other stays at 1.1. Both then return to 1.
        await half.Root.ScaleTo(isBigger ? GroundSwell * GroundSwell : GroundSwell, BgAnimationScaleTime);
        await half.Root.ScaleTo(1, BgAnimationScaleTime);
        Transform.SiblingIndex = place;
    }

    /// <summary>One side's score and multiplier on the colour's ground.</summary>
    public sealed class Half
    {
        public required Image Root { get; init; }
        public required Label TextScore { get; init; }
        public required Label MultiText { get; init; }

        internal void ShowMultiple(float multiple, Color color)
        {
            // A multiplier of 1 changes nothing, so its label is hidden, though its text and
            // colour are still set.
            MultiText.SetActive(multiple != 1);
            MultiText.Text = ScoreLabels.Times(multiple);
            MultiText.Tint(color);
        }
    }
}
