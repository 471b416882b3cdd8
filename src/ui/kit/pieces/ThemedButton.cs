using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A glossy button in a tone, which turns grey while it is not interactable.</summary>
public class ThemedButton : Button
{
    private const float DisabledIconAlpha = 0.75f;

    [Authored]
    private Tone? _shown;

    public Image Face => Require<Image>();

    /// <summary>Inactive on a button that has only an icon.</summary>
    public required Label Label { get; init; }

    /// <summary>Inactive on a button that has only a text.</summary>
    public required Image Icon { get; init; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = Tone.Green;

    /// <summary>Repaints only for a change of tone, so a sprite that a screen has put on the face stays.</summary>
    internal void Repaint()
    {
        var tone = Interactable ? Tone : Tone.Grey;
        if (!IsAttached || tone == _shown)
        {
            return;
        }

        _shown = tone;
        Face.Sprite = Art.Button(tone);
        (Icon.Greyscale, Icon.Alpha) = (!Interactable, Interactable ? 1f : DisabledIconAlpha);
        foreach (var label in Label.Transform.Parent?.GetAllInChildren<Label>(includeInactive: true) ?? [])
        {
            label.OutlineColor = tone.Dark;
        }
    }
}
