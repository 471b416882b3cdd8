using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The frames of modals that fill the screen. Their pieces place themselves in "Content".</summary>
public static class Page
{
    private const float Rise = 48;

    public static SceneObject Create(string name, params IEnumerable<SceneNode> content) => Over(name, Kit.Backdrop(), content);

    /// <summary>A page on a ground of its own; on a <see cref="Kit.Blocker"/>, one that shows what lies behind it.</summary>
    public static SceneObject Over(string name, SceneNode ground, params IEnumerable<SceneNode> content) =>
        ModalFrame.Grounded(name, ground, Kit.Box("Content", content).Stretched().As(out var body))
            .Entering(Track.Animate(body).OffsetY((0, -Rise), (ModalFrame.GroundEnters, -Rise), (Pace.Enter, 0, Ease.OutCubic)));

    /// <summary>The band along the top, with a title in its middle. The other pieces place themselves in it.</summary>
    public static CaptionedImage Header(string title, params IEnumerable<SceneNode> pieces)
    {
        var label = Kit.Label("Title", TextRole.Title, title).Stretched(new Insets(160, 0, 160, 14));
        return Kit.Box(nameof(Header), label).Containing(pieces).AcrossTop(Sizes.HeaderHeight)
            .Add(new CaptionedImage { Sprite = Surface.Header.Sprite, Label = label });
    }

    /// <summary>The button at the left end of a header.</summary>
    public static ThemedButton Back(string name = "Back") => Kit.BackButton(name).At(Anchor.Left, Gap.Margin, 4);
}
