/*
 * Turns scores and multipliers into label text, picks the colour that goes with a multiplier, and
 * gives labels a shared pulse and its default timings.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>How the older panels write, count and stress their numbers.</summary>
internal static class ScoreLabels
{
    public const float Swell = 1.2f;
    public const float SwellSeconds = 0.15f;
    public const float SettleSeconds = 0.1f;

    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the player's culture: 1.5 gives
    /// "x1.5".
    /// </summary>
    public static string Times(float multiple) => FormattableString.Invariant($"x{multiple}");

    /// <summary>
    /// The comparison is strict, so a multiplier of exactly 1 takes the decrease colour, as 0.5
    /// does.
    /// </summary>
    public static Color ColorOfMultiple(this CommonGameVisualConfig look, float multiple) =>
        multiple > 1 ? look.ColorTextInCrease : look.ColorTextDecrease;

    extension(Label label)
    {
        public void Write(int score) => label.Text = $"{score}";

        public void Tint(Color color) => label.Gradient = new Gradient(color, color);

        public void ShowMultiple(float multiple)
        {
            label.SetActive(true);
            label.Text = Times(multiple);
        }

        // Settles at scale 1, not at the scale the label had before.
        public async Task Throb(float swell = Swell, float swellSeconds = SwellSeconds, float settleSeconds = SettleSeconds)
        {
            await label.ScaleTo(swell, swellSeconds);
            await label.ScaleTo(1, settleSeconds);
        }
    }
}
