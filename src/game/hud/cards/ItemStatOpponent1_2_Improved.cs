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
    public required SceneObject ControlGroup { get; init; }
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
        ControlGroup.SetActive(!isBatter);

        var look = CommonGameVisualConfig;
        ImageChangeControl.SetActive(percent != 0);
        ImageChangeControl.Sprite = percent > 0 ? look.SpriteIncrease : look.SpriteDecrease;
        TextValueReduceControl.Color =
            percent switch { > 0 => look.ColorTextInCrease, < 0 => look.ColorTextDecrease, _ => look.ColorTextBase };
        TextValueReduceControl.CountBetween(value, value + FieldMath.Scale(value, percent), DurationLoadText);
    }

    public void PlayOutTro() => OutTroTimeline.SetActive(true);

    public Task ConfigBaseballerAvatar(string baseballerId) => AvatarLoader.ShowAvatar(baseballerId, Avatar);
}
