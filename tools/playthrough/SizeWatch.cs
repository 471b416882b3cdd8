using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Driver;

/// <summary>A text drawn smaller, or a target lower, than the look allows, and the screen on which it stood.</summary>
public sealed record SizeFinding(string Screen, string Path, string Kind, float Size)
{
    public override string ToString() => $"{Screen}: {Kind} {Path} is {Size:F1}";
}

/// <summary>
/// A size below the look's least that is allowed to a piece, because a rule of the game's own sets it. The path is the end of the
/// piece's path, as a finger's is; the reason says in plain words what the size is for.
/// </summary>
public sealed record SizeAllowance(string Path, float Least, string Reason);

/// <summary>
/// Watches a game for text drawn under the least size of the look and for targets lower than the least height, on every screen that it
/// reaches. A text counts at the size at which it is drawn: shrunk to fit its room and scaled with everything around it. A piece is
/// judged once it has kept its size for a few looks, so that nothing is caught while it springs in, and not while it is held down,
/// when a button shrinks a little under the finger.
/// </summary>
public sealed class SizeWatch : IDisposable
{
    public const float LeastText = Sizes.LeastText;
    public const float LeastTarget = Sizes.Target;

    private const int FramesBetweenLooks = 10;
    private const int LooksToSettle = 3;

    /// <summary>Sizes are rounded to a tenth of a pixel before they are compared.</summary>
    private const float Tolerance = 0.05f;

    /// <summary>A piece shrunk to nothing is not drawn: it is waiting to grow in.</summary>
    private const float Nothing = 0.5f;

    private readonly HeadlessHost _game;
    private readonly IReadOnlyList<SizeAllowance> _allowed;
    private readonly Dictionary<Component, (float Size, int Looks)> _standing = [];
    private readonly HashSet<Component> _seen = [];
    private readonly HashSet<SizeFinding> _findings = [];
    private readonly HashSet<SizeAllowance> _used = [];
    private readonly HashSet<string> _screens = new(StringComparer.Ordinal);
    private int _frames;

    /// <param name="game">What is watched, from its next frame on.</param>
    /// <param name="allowed">The sizes under the least that rules of the game's own set.</param>
    /// <param name="isOn">Without it, the watch sees nothing.</param>
    public SizeWatch(HeadlessHost game, IReadOnlyList<SizeAllowance> allowed, bool isOn = true)
    {
        (_game, _allowed) = (game, allowed);
        if (isOn)
        {
            game.Stepped += Look;
        }
    }

    public IReadOnlyCollection<SizeFinding> Findings => _findings;

    /// <summary>The allowances that some piece needed.</summary>
    public IReadOnlyCollection<SizeAllowance> Used => _used;

    /// <summary>The screens that were looked at, by <see cref="ScreenNames.InSight"/>.</summary>
    public IReadOnlyCollection<string> Screens => _screens;

    /// <summary>
    /// Writes into every label in sight that shows one of the names the widest of them in its lettering, as the tables could have it
    /// shown there, and says how many labels it changed.
    /// </summary>
    public static int ShowWidest(IReadOnlyCollection<string> names)
    {
        var changed = 0;
        foreach (var label in UiTree.InSight().OfType<Label>().Where(label => names.Contains(label.Text, StringComparer.OrdinalIgnoreCase)))
        {
            label.Text = names.MaxBy(name => WidthOf(label, name)) ?? label.Text;
            changed++;
        }

        return changed;
    }

    public void Dispose() => _game.Stepped -= Look;

    private static float WidthOf(Label label, string text)
    {
        label.Text = text;
        return label.Measure(Axis.Horizontal).Preferred;
    }

    private static bool IsRead(Label label) => label.VisibleCharacters > 0 && !string.IsNullOrWhiteSpace(label.Text);

    private static bool IsHeldDown(Component piece) => piece.GetInParents<Control>() is { IsPressed: true };

    /// <summary>The control that a press on the graphic reaches.</summary>
    private static Control? TargetOf(Graphic graphic) =>
        PointerRouter.FindListener<IPressListener>(graphic)?.Get<Control>() is { IsActiveAndEnabled: true } control ? control : null;

    private static bool EndsWith(string path, string end) =>
        path.EndsWith(end, StringComparison.Ordinal) && (path.Length == end.Length || path[^(end.Length + 1)] == '/');

    private void Look()
    {
        if (++_frames % FramesBetweenLooks != 0)
        {
            return;
        }

        var screen = ScreenNames.InSight();
        _screens.Add(screen);
        _seen.Clear();
        var inSight = UiTree.InSight();
        foreach (var label in inSight.OfType<Label>().Where(label => IsRead(label) && !IsHeldDown(label)))
        {
            Judge(screen, label, "text", label.ShownFontSize * MathF.Abs(label.Transform.WorldScale.Y), LeastText);
        }

        foreach (var control in inSight.Where(graphic => graphic.RaycastTarget).Select(TargetOf).OfType<Control>().Distinct()
            .Where(control => !IsHeldDown(control)))
        {
            Judge(screen, control, "target", control.UiRect.WorldRect.Height, LeastTarget);
        }

        foreach (var gone in _standing.Keys.Where(piece => !_seen.Contains(piece)).ToList())
        {
            _standing.Remove(gone);
        }
    }

    private void Judge(string screen, Component piece, string kind, float size, float least)
    {
        _seen.Add(piece);
        size = MathF.Round(size, 1);
        var looks = _standing.TryGetValue(piece, out var before) && MathF.Abs(before.Size - size) < Tolerance ? before.Looks + 1 : 1;
        _standing[piece] = (size, looks);
        if (looks < LooksToSettle || size < Nothing || size >= least - Tolerance)
        {
            return;
        }

        var path = ScreenNames.WithoutCopySuffix(piece.SceneObject.Path);
        if (_allowed.FirstOrDefault(allowed => EndsWith(path, allowed.Path) && size >= allowed.Least - Tolerance) is { } allowance)
        {
            _used.Add(allowance);
            return;
        }

        _findings.Add(new SizeFinding(screen, path, kind, size));
    }
}
