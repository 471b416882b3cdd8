using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>When a <see cref="QuorScrollRect"/> shows one of its scrollbars, and how.</summary>
public readonly record struct ScrollbarStyle(QuorScrollRect.ScrollbarVisibility Visibility, float Spacing = 0f, float MinSize = 0f)
{
    private const float FadeInPerSecond = 3f;
    private const float FadeOutPerSecond = 0.5f;

    /// <summary>The bar lies beside the viewport, which takes its room while it is hidden.</summary>
    public bool SharesRoom => Visibility == QuorScrollRect.ScrollbarVisibility.AutoHideAndExpandViewport;

    internal void Apply(Scrollbar? bar, bool isAllowed, bool isNeeded, bool isScrolling) => bar?.SetActive(Visibility switch
    {
        QuorScrollRect.ScrollbarVisibility.Permanent => isAllowed,
        QuorScrollRect.ScrollbarVisibility.AutoHideMobileDefault => isNeeded && Fade(bar.Get<CanvasGroup>(), isScrolling),
        _ => isNeeded,
    });

    /// <summary>Whether the bar is to be shown.</summary>
    private static bool Fade(CanvasGroup? group, bool isScrolling)
    {
        if (LayoutPlatformConfig.IsDesktop)
        {
            group?.Alpha = 1f;
            return true;
        }

        group?.Alpha += (isScrolling ? FadeInPerSecond : -FadeOutPerSecond) * Clock.DeltaTime;
        return isScrolling || group is not null;
    }
}
