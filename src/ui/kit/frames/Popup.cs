using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The frames of modals that spring up over a dimmed screen.</summary>
public static class Popup
{
    private const float TitleClearance = 104;
    private const float StartScale = 0.7f;
    private const float EndScale = 0.85f;

    /// <summary>A column named "Window" in the middle of the screen, as high as its content.</summary>
    public static SceneObject Create(string name, params IEnumerable<SceneNode> content) => Create(name, Sizes.PopupWidth, content);

    public static SceneObject Create(string name, float width, params IEnumerable<SceneNode> content) =>
        Springing(name, Window(width, content));

    /// <summary>Looks like a popup, but is no modal: it is part of a screen, which shows it by activating it.</summary>
    public static Solid Overlay(string name, params IEnumerable<SceneNode> content) =>
        Kit.Blocker(name, Palette.Dimmer).Containing(Window(Sizes.PopupWidth, content).Popping());

    /// <summary>No window: the pieces place themselves in "Content", which fills the screen.</summary>
    public static SceneObject Bare(string name, params IEnumerable<SceneNode> content) =>
        Springing(name, Kit.Box("Content", content).Stretched());

    /// <summary>The ribbon over the top edge of a window.</summary>
    public static CaptionedImage Title(string text = "", Tone? tone = null) =>
        Kit.Ribbon("Title", text, tone).CenteredAt(Anchor.Top, 0, -4).OutsideLayout();

    /// <summary>The button on the top right corner of a window.</summary>
    public static ThemedButton Close(string name = "Close") => Kit.CloseButton(name).CenteredAt(Anchor.TopRight, -36, -26).OutsideLayout();

    private static StackLayout Window(float width, IEnumerable<SceneNode> content) =>
        Kit.Column("Window", Gap.Medium, content).On(Surface.Window).Padded(Surface.Window.Padding with { Top = TitleClearance })
            .Wide(width);

    private static SceneObject Springing(string name, SceneNode body) =>
        ModalFrame.Grounded(name, Kit.Blocker("Dimmer", Palette.Dimmer), body)
            .Entering(Track.Animate(body).Pop(ModalFrame.GroundEnters, Pace.Enter - ModalFrame.GroundEnters, StartScale))
            .Leaving(Track.Animate(body).Scale((0, 1), (ModalFrame.ContentLeaves, EndScale, Ease.InQuad)));
}
