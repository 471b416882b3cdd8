/*
 * Adds up the counters of its notifiers and shows or hides its container to match. UpdateBadge
 * reads the sum afresh at each call and keeps no count between calls; only the running fades are
 * kept.
 */
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Is shown while its count is above 0.</summary>
public class BadgeNotification : View, IBadgeNotification
{
    private const float ShortestFade = 0.01f;

    private Tween? _fadeContainer;
    private Tween? _fadeText;

    [field: Transient]
    public List<IBadgeNotifier> Notifiers { get; } = [];

    public required Label Text { get; init; }

    public required SceneObject Container { get; init; }

    /// <summary>Seconds. At 0 the badge is only switched on and off, and its text is left alone.</summary>
    public float FadeOut { get; set; }

    public virtual int UpdateBadge()
    {
        var count = Notifiers.Sum(notifier => notifier.Notifications.Sum(counter => counter.Value));
        // Any fade shorter than 0.01 seconds, not just 0, takes the plain switch.
        if (MathF.Abs(FadeOut) < ShortestFade)
        {
            Container.SetActive(count > 0);
            return count;
        }

        // A fade left running from an earlier zero could switch the container off after the count
        // has risen again.
        _fadeContainer?.Kill();
        _fadeText?.Kill();
        Text.Text = $"{count}";
        var ground = Container.Get<Graphic>();
        if (count > 0)
        {
            Container.SetActive(true);
            ground?.Alpha = 1;
            Text.Color = Color.White;
        }
        else
        {
            _fadeContainer = ground?.FadeTo(0, FadeOut).OnComplete(() => Container.SetActive(false));
            _fadeText = Text.FadeTo(0, FadeOut);
        }

        return count;
    }
}
