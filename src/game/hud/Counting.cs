using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Runs the HUD's plain numbers up and down.</summary>
public static class Counting
{
    /// <summary>Counts from the number shown, in place of any count that the label was running.</summary>
    public static Tween CountTo(this Label label, int target, float seconds) =>
        label.CountBetween(int.TryParse(label.Text, out var shown) ? shown : 0, target, seconds);

    public static Tween CountBetween(this Label label, int from, int to, float seconds)
    {
        Tween.KillAll(label);
        label.Text = $"{from}";
        return Tween.Count(from, to, seconds, number => label.Text = $"{number}").WithId(label).TiedTo(label);
    }
}
