using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Game.Hud;

/// <summary>The card of the opponent's baseballer; for a batter, with the control that the chosen pitch leaves him.</summary>
public sealed class ItemStatOpponent1_2_Improved : QuorBehaviour
{
    public required CanvasGroup RootCanvasGroup { get; init; }
    public required Image Avatar { get; init; }
    public required Label TextNameControl { get; init; }
    public required Label TextValueReduceControl { get; init; }
    public required Image ImageChangeControl { get; init; }
    public required TimelineDirector OutTroTimeline { get; init; }
    public Vector2 SizeObject { get; init; } = new(370, 120);
    public Vector2 SizeObjectInBatterPhase { get; init; } = new(200, 120);
    public float DurationLoadText { get; init; } = 0.2f;
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }

    /// <param name="isBatter">The player bats, so only the pitcher's portrait shows.</param>
    /// <param name="percent">A share of the value: -0.2 takes a fifth away.</param>
    public void SetData(bool isBatter, int value, float percent, string baseballerId, bool isFinal)
    {
        if (!isFinal)
        {
            ConfigBaseballerAvatar(baseballerId).Forget();
        }

        OutTroTimeline.SetActive(false);
        RootCanvasGroup.Alpha = 1;
        UiRect.SizeDelta = isBatter ? SizeObjectInBatterPhase : SizeObject;

        // A count still running from an earlier pitch would go on to write its own end over this one: a pitch that leaves the
        // batter's control as it is, picked just after one that cuts it, would show the cut control.
        Tween.KillAll(TextValueReduceControl);
        TextValueReduceControl.Text = $"{value}";
        if (isBatter)
        {
            TextNameControl.SetActive(false);
            TextValueReduceControl.SetActive(false);
            return;
        }

        TextNameControl.SetActive(true);
        TextValueReduceControl.SetActive(true);
        var look = CommonGameVisualConfig;
        var isChanged = percent != 0;
        ImageChangeControl.SetActive(isChanged);
        ImageChangeControl.Sprite = percent > 0 ? look.SpriteIncrease : look.SpriteDecrease;
        TextValueReduceControl.Color =
            percent switch { > 0 => look.ColorTextInCrease, < 0 => look.ColorTextDecrease, _ => look.ColorTextBase };
        var target = isChanged ? value + FieldMath.Scale(value, percent) : value;
        if (target != value)
        {
            TextValueReduceControl.CountTo(target, DurationLoadText);
        }
    }

    public void PlayOutTro() => OutTroTimeline.SetActive(true);

    public Task ConfigBaseballerAvatar(string baseballerId) => AvatarLoader.ShowAvatar(baseballerId, Avatar);
}
