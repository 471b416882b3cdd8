using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Content.Engine;

/// <summary>Builds the widgets that take several objects. The single steps are those of <see cref="UIUtilities"/>.</summary>
public static class CompositeWidgets
{
    private const float TextMargin = 5;
    private const float ViewportShift = 10;

    /// <summary>
    /// Gives the field a new text child, inset from its sides, to show its text in; the child begins with the default text.
    /// </summary>
    public static Label AddText(this TextField input, string defaultText)
    {
        var text = Inset(input.UiRect.AddChild("Text")).AddText();

        // Our platform layer: our engine's text field draws its caret as a child of the text it shows, so the caret moves under
        // the new text for the field to behave as the platform's input field does. This is no mend and no addition.
        input.Caret.Transform.SetParent(text.Transform);
        input.Label = text;
        text.Text = defaultText;
        return text;
    }

    public static DropdownList AddDropdown(this UiRect rect, float fontSize, float dropDownAreaSize, float itemSize)
    {
        var caption = AddLabel(rect, "Label", fontSize);
        var template = rect.AddChild("Template");
        template.SetActive(false);
        template.SetAnchor(AnchorPreset.BottomStretch).SetPivot(Anchor.Top).SetAnchoredPosition(0, 0).SetSize(0, dropDownAreaSize);
        var viewport =
            template.AddChild("ViewPort").SetAnchor(AnchorPreset.StretchFull).SetAnchoredPosition(ViewportShift, 0).SetSize(0, 0);
        var content = viewport.With(new Mask()).AddChild("Content");
        content.SetAnchor(AnchorPreset.TopStretch).SetPivot(Anchor.Top).SetAnchoredPosition(0, 0).SetSize(0, itemSize);
        template.With(new Solid(), new ScrollView { Viewport = viewport, Content = content });
        var item = content.AddChild("Item").SetAnchor(AnchorPreset.MiddleStretch).SetSize(0, itemSize).With(new Toggle());
        var itemText = AddLabel(item, "Item Label", fontSize);
        return rect.SceneObject.Add(new DropdownList { CaptionText = caption, Template = template, ItemText = itemText });
    }

    private static UiRect Inset(UiRect rect) =>
        rect.SetAnchor(AnchorPreset.StretchFull).SetAnchoredPosition(TextMargin, 0).SetSize(-2 * TextMargin, 0);

    private static Label AddLabel(UiRect parent, string name, float fontSize) => Inset(parent.AddChild(name)).SceneObject
        .Add(new Label { Color = Color.Black, Font = Font.Body, RaycastTarget = true }).SetFontSize(fontSize).SetAlignment(Anchor.Left);
}
