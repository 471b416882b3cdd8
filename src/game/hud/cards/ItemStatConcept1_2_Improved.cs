using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Game.Hud;

/// <summary>The card of the player's baseballer: his speed and control at the plate, what his pitch asks for on the mound.</summary>
public sealed class ItemStatConcept1_2_Improved : QuorBehaviour
{
    private readonly List<ItemGemRequirement> _requiredGems = [];
    private int _requirementScore;
    private int _lastControl;

    public required CanvasGroup RootCanvasGroup { get; init; }
    public required Image PitchBatAvatarImage { get; init; }
    public required SceneObject BatterGroup { get; init; }
    public required Label RunSpeedText { get; init; }
    public required Label ControlText { get; init; }
    public required Label ControlMultiplierText { get; init; }
    public required Image Arrow { get; init; }
    public required SceneObject PitcherGroup { get; init; }
    public required Label ScoreText { get; init; }
    public required Transform GemImageGroup { get; init; }
    public required ItemGemRequirement GemTemplate { get; init; }
    public required Label TextRequirementLabel { get; init; }
    public required Label TextNoRequirement { get; init; }
    public required Label TextResult { get; init; }
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }
    public required TimelineDirector FadeOutTimeline { get; init; }
    public required TimelineDirector BuntStyleTimeline_In { get; init; }
    public required TimelineDirector BuntStyleTimeline_Out { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    /// <summary>The least run speed that the card reads as "Med", one below the simulation's medium runner, as the stats popup reads it.</summary>
    public int MileStoneLow { get; init; } = 20;

    public int MileStoneFast { get; init; } = 30;

    public string TextFast { get; init; } = "Fast";
    public string TextSlow { get; init; } = "Slow";
    public string TextNormal { get; init; } = "Med";

    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }

    public static GemType GetGemTypeByGemName(string name) => GemName.ByGemName.GetValueOrDefault(name, GemType.RED);

    public void SetCommonData(string baseballerId, bool isBatter, bool isFinal)
    {
        BatterGroup.SetActive(isBatter);
        PitcherGroup.SetActive(!isBatter);
        if (!isFinal)
        {
            ConfigBaseballerAvatar(baseballerId).Forget();
        }

        PlayIntro();
    }

    public Task ConfigBaseballerAvatar(string baseballerId) => AvatarLoader.ShowAvatar(baseballerId, PitchBatAvatarImage);

    public void PlayIntro() => IntroTimeline.PlayInstead(OuttroTimeline, FadeOutTimeline);

    public void PlayOutro() => OuttroTimeline.PlayInstead(IntroTimeline, FadeOutTimeline);

    public void BuntStyleHandle(bool isBunt)
    {
        if (isBunt)
        {
            BuntStyleTimeline_In.PlayInstead(BuntStyleTimeline_Out);
        }
        else
        {
            BuntStyleTimeline_Out.PlayInstead(BuntStyleTimeline_In);
        }
    }

    /// <param name="isUpdate">Shows an arrow against the last control that was not an update.</param>
    public void SetDataWhenBattingPhase(int runSpeed, int control, float multiplier, bool isFinal, bool isUpdate)
    {
        RunSpeedText.Text = runSpeed < MileStoneLow ? TextSlow : runSpeed < MileStoneFast ? TextNormal : TextFast;
        ControlText.Text = $"{control}";
        ControlMultiplierText.Text = $"x {multiplier}";
        ControlMultiplierText.SetActive(isFinal && multiplier != 1);
        Arrow.SetActive(isUpdate && !isFinal && control != _lastControl);
        Arrow.Sprite = control > _lastControl ? CommonGameVisualConfig.SpriteIncrease : CommonGameVisualConfig.SpriteDecrease;
        _lastControl = isUpdate ? _lastControl : control;
    }

    public void SetDataWhenPitchingPhase(IReadOnlyDictionary<string, int>? requirement, IReadOnlyDictionary<string, int>? results)
    {
        if (requirement is not null)
        {
            ShowRequirement(requirement);
        }

        if (results is not null)
        {
            ShowResults(results);
        }
    }

    public void SetDataResultWhenPitchPhase(string text)
    {
        TextResult.Text = text;
        ShowOnly(TextResult);
    }

    protected override void QuorAwake()
    {
        foreach (var timeline in (TimelineDirector[])[IntroTimeline, OuttroTimeline, FadeOutTimeline, BuntStyleTimeline_In, BuntStyleTimeline_Out])
        {
            timeline.SetActive(false);
        }

        RootCanvasGroup.Alpha = 0;
        BatterGroup.SetActive(true);
        PitcherGroup.SetActive(false);
    }

    /// <summary>Only a gem requirement replaces the icons; no requirement or a score one hides them, and they stay until then.</summary>
    private void ShowRequirement(IReadOnlyDictionary<string, int> requirement)
    {
        if (requirement.Count == 0)
        {
            ShowOnly(TextNoRequirement);
            return;
        }

        if (requirement.TryGetValue(PitchRequirements.ScoreKey, out _requirementScore))
        {
            ScoreText.Text = $"0/{_requirementScore}";
            ShowOnly(_requirementScore < 1 ? TextNoRequirement : ScoreText);
            return;
        }

        ShowOnly(GemImageGroup);
        GemImageGroup.DestroyChildren(immediate: true);
        _requiredGems.Clear();
        foreach (var (name, count) in requirement)
        {
            // An entry that asks for none hides the row, and a later entry that asks for some does not bring it back.
            if (count < 1)
            {
                GemImageGroup.SetActive(false);
            }

            TextNoRequirement.SetActive(count < 1);
            for (var i = 0; i < count; i++)
            {
                _requiredGems.Add(GemTemplate.Instantiate(GemImageGroup).Also(icon => icon.Init(GetGemTypeByGemName(name))));
            }
        }
    }

    private void ShowResults(IReadOnlyDictionary<string, int> results)
    {
        if (results.TryGetValue(PitchRequirements.ScoreKey, out var score))
        {
            ScoreText.Text = $"{score}/{_requirementScore}";
            return;
        }

        // Looked up by the icon's own colour. Read the other way, each result's name taken for a colour, a broken bomb or disco would
        // count as red and tick a red icon that the pitch's own check does not count: the card would call met a requirement that the
        // pitch takes as missed, a plainly wrong result.
        foreach (var icon in _requiredGems.GroupBy(icon => icon.GemType)
            .SelectMany(icons => icons.Take(results.GetValueOrDefault($"{icons.Key}"))))
        {
            icon.SetDeactiveGem();
        }
    }

    private void ShowOnly(SceneNode shown)
    {
        foreach (var part in (SceneNode[])[GemImageGroup, ScoreText, TextNoRequirement, TextResult])
        {
            part.SetActive(part == shown);
        }

        TextRequirementLabel.SetActive(shown != TextResult);
    }
}
