/*
 * Builds and adjusts interface objects through extension members on nodes, rectangles, controls
 * and layouts. The adding steps on a node return the new part, so a chain moves on to it, while
 * the setters change their receiver in place and return it. Short overloads lead into one that
 * writes: SetOffsetMinX calls SetOffsetMin, which calls SetOffset. Order matters where a step
 * reads the present state, as the caret's size and a grid's fixed row count do.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Chainable steps for building and adjusting plain interface objects while the game runs.</summary>
public static class UIUtilities
{
    private const float CaretWidth = 4;

    /// <summary>
    /// Indexed by the column of an AnchorPreset: left, centre, right, stretched. The order must
    /// match the enum, since SetAnchor computes the index.
    /// </summary>
    private static readonly (float Min, float Max)[] AnchorColumns = [(0, 0), (0.5f, 0.5f), (1, 1), (0, 1)];
    /// <summary>
    /// Indexed by the row of an AnchorPreset: top, middle, bottom, stretched. The y axis points up
    /// here, so the top row is 1 and the bottom row 0.
    /// </summary>
    private static readonly (float Min, float Max)[] AnchorRows = [(1, 1), (0.5f, 0.5f), (0, 0), (0, 1)];

    extension(SceneNode node)
    {
        // Returns the child's rectangle and not the node's, so the steps that follow in a chain
        // apply to the child.
        public UiRect AddChild(string childName) => SceneObject.Ui(childName).UiRect.Also(child => child.SetParent(node.Transform));

        public Canvas? GetParentCanvas() => node.GetInParents<Canvas>();

        public UiRect GetRectTransform() => node.UiRect;

        public Button AddButton() => node.SceneObject.Add<Button>();

        public Image AddImage() => node.SceneObject.Add<Image>();

        public Label AddText() => node.SceneObject.Add<Label>();

        public GridLayout AddGridLayoutGroup() => node.SceneObject.Add<GridLayout>();

        public StackLayout AddHorizontalLayoutGroup() => node.SceneObject.Add(new StackLayout { Direction = Axis.Horizontal });

        public LayoutHint AddLayoutElement() => node.SceneObject.Add<LayoutHint>();

        /// <summary>It comes with the child that it scrolls.</summary>
        public ScrollView AddScrollRect() => node.SceneObject.Add(new ScrollView { Content = node.AddChild("Content"), Horizontal = true });

        /// <summary>It comes with the children that show its text and its caret.</summary>
        public TextField AddInputField()
        {
            // The text comes first because the caret becomes its child and takes its height from
            // the text's font size.
            var text = node.AddChild("Text").Stretched().AddText();
            // The height is read once, so a font size set on the label later does not reach the
            // caret through this code. The caret is no raycast target, which keeps it from
            // catching the pointer in place of the field.
            var caret = text.AddChild("Caret").SetSize(CaretWidth, text.FontSize).SceneObject.Add(new Solid { RaycastTarget = false });
            return node.SceneObject.Add(new TextField { Label = text, Caret = caret });
        }
    }

    extension(UiRect rect)
    {
        // Null when there is no parent, or when the parent is a transform other than a UiRect.
        public UiRect? ParentRect() => rect.Parent as UiRect;

        public UiRect SetPivot(Vector2 pivot) => rect.Pivoted(pivot);

        public UiRect SetPivot(float x, float y) => rect.SetPivot(new Vector2(x, y));

        public UiRect SetSize(Vector2 size) => rect.Also(it => it.SizeDelta = size);

        public UiRect SetSize(float x, float y) => rect.SetSize(new Vector2(x, y));

        public UiRect SetAnchoredPosition(Vector2 position) => rect.Also(it => it.AnchoredPosition = position);

        public UiRect SetAnchoredPosition(float x, float y) => rect.SetAnchoredPosition(new Vector2(x, y));

        // Writes back the present y, so only x changes.
        public UiRect SetAnchoredPositionX(float x) => rect.SetAnchoredPosition(x, rect.AnchoredPosition.Y);

        public UiRect SetAnchoredPositionY(float y) => rect.SetAnchoredPosition(rect.AnchoredPosition.X, y);

        public UiRect SetOffset(Vector2 offsetMin, Vector2 offsetMax) => rect.Also(it => it.SetOffsets(offsetMin, offsetMax));

        // Hands the present upper corner back unchanged, so only the lower corner moves and the
        // rectangle may change its size.
        public UiRect SetOffsetMin(Vector2 offset) => rect.SetOffset(offset, rect.OffsetMax);

        public UiRect SetOffsetMax(Vector2 offset) => rect.SetOffset(rect.OffsetMin, offset);

        public UiRect SetOffsetMinX(float x) => rect.SetOffsetMin(rect.OffsetMin with { X = x });

        public UiRect SetOffsetMinY(float y) => rect.SetOffsetMin(rect.OffsetMin with { Y = y });

        public UiRect SetOffsetMaxX(float x) => rect.SetOffsetMax(rect.OffsetMax with { X = x });

        public UiRect SetOffsetMaxY(float y) => rect.SetOffsetMax(rect.OffsetMax with { Y = y });

        // Colours the image on the same object, then returns to the rectangle so that the chain
        // can go on with it.
        public UiRect SetColor(Color color) => rect.Require<Image>().SetColor(color).UiRect;

        /// <summary>Leaves the pivot and the offsets alone.</summary>
        public UiRect SetAnchor(AnchorPreset anchorPreset)
        {
            // A number cast to the enum may lie outside it: 16 would give row 4, past the end of
            // the tables.
            if (!Enum.IsDefined(anchorPreset))
            {
                throw new ArgumentOutOfRangeException(nameof(anchorPreset), anchorPreset, null);
            }

            // The enum's numbers run row by row, four to a row. BottomCenter is 9, so row 2 and
            // column 1, which puts both anchors at (0.5, 0). TopStretch is 3, so row 0 and column
            // 3, with anchors from (0, 1) to (1, 1).
            var (row, column) = Math.DivRem((int)anchorPreset, AnchorColumns.Length);
            rect.AnchorMin = new Vector2(AnchorColumns[column].Min, AnchorRows[row].Min);
            rect.AnchorMax = new Vector2(AnchorColumns[column].Max, AnchorRows[row].Max);
            return rect;
        }
    }

    extension(Button button)
    {
        public Button AddScale() => button.With(new UIButtonScale());

        public Button ClearOnClick() => button.Also(it => it.Clicked.RemoveAllListeners());

        // Listeners add up unless clear is true; then the earlier ones are removed first and this
        // action is the only one left.
        public Button AddOnClick(Action action, bool clear = false) =>
            (clear ? button.ClearOnClick() : button).Also(it => it.Clicked.AddListener(action));
    }

    extension(Image image)
    {
        public Image SetColor(Color color) => image.Colored(color);

        public Image SetSprite(Sprite? sprite) => image.Also(it => it.Sprite = sprite);

        public Image SetPreserveAspect(bool preserve) => image.Also(it => it.PreserveAspect = preserve);

        public Image SetRaycastTarget(bool isTarget) => image.Also(it => it.RaycastTarget = isTarget);
    }

    extension(ScrollView view)
    {
        // Returns the view and not the new mask, unlike the adding steps on a node, so further
        // settings of the view can follow.
        public ScrollView AddMask() => view.With(new Mask());

        public ScrollView AddImage(Color color) => view.With(new Solid { Color = color });

        public ScrollView SetHorizontal(bool scrolls) => view.Also(it => it.Horizontal = scrolls);

        public ScrollView SetVertical(bool scrolls) => view.Also(it => it.Vertical = scrolls);
    }

    extension(Label label)
    {
        public Label SetText(string text) => label.Also(it => it.Text = text);

        public Label SetFont(Font font) => label.Also(it => it.Font = font);

        public Label SetColor(Color color) => label.Colored(color);

        /// <summary>Takes the face of that style from the label's own family.</summary>
        public Label SetFontStyle(FontStyle style) => label.Also(it => it.Font = it.Font.InStyle(style));

        /// <summary>Rounds down to a whole size.</summary>
        public Label SetFontSize(float size) => label.Also(it => it.FontSize = MathF.Floor(size));

        public Label SetAlignment(Vector2 anchor) => label.Aligned(anchor);
    }

    /// <summary>
    /// Generic so that the caller gets its own type back: after SetPadding, a StackLayout still
    /// offers SetSpacing.
    /// </summary>
    extension<T>(T group) where T : LayoutGroup
    {
        // Insets takes left, top, right, bottom, a different order from these parameters. All four
        // are floats, so the compiler would not notice a mix-up.
        public T SetPadding(float left, float right, float top, float bottom) => group.Padded(new Insets(left, top, right, bottom));

        public T SetPadding(float all) => group.Padded(all);

        public T SetChildAlignment(Vector2 anchor) => group.Aligned(anchor);
    }

    /// <summary>
    /// With FixedRowCount, SetContraint turns rows into columns by rounding up: 7 children in 3
    /// rows need 3 columns. It must therefore follow the adding of the children. A count below 1 is
    /// taken as 1 there, which avoids a division by zero.
    /// </summary>
    extension(GridLayout grid)
    {
        /// <summary>A grid counts only columns, so a number of rows holds for the children that it has now.</summary>
        public GridLayout SetContraint(GridConstraint constraint, int constraintCount) => grid.Also(it => it.Columns = constraint switch
        {
            GridConstraint.FixedColumnCount => constraintCount,
            GridConstraint.FixedRowCount => (int)MathF.Ceiling((float)it.Transform.ChildCount / Math.Max(1, constraintCount)),
            _ => 0,
        });

        public GridLayout SetCellSize(float x, float y) => grid.Also(it => it.CellSize = new Vector2(x, y));

        public GridLayout SetSpacing(float x, float y) => grid.Also(it => it.Spacing = new Vector2(x, y));
    }

    extension(StackLayout stack)
    {
        public StackLayout SetSpacing(float spacing) => stack.Also(it => it.Spacing = spacing);
    }

    extension(LayoutHint element)
    {
        // Replaces only the minimum; whatever else the width hint holds is kept.
        public LayoutHint SetMinWidth(float x) => element.Also(it => it.Width = it.Width with { Min = x });

        public LayoutHint SetMinSize(float x, float y) => element.Also(it => it.Height = it.Height with { Min = y }).SetMinWidth(x);
    }

    extension(TextField input)
    {
        public TextField AddImage() => input.With(new Image());

        public TextField SetTransition(StateTransition transition) => input.Also(it => it.Transition = transition);

        public TextField SetContentType(TextContent contentType) => input.Also(it => it.ContentType = contentType);

        public TextField SetKeyboardType(KeyboardLayout keyboardType) => input.Also(it => it.KeyboardType = keyboardType);

        // Replaces the earlier listeners, whereas AddOnClick on a button keeps them by default.
        public TextField SetEvent(Action<string> onValueChanged)
        {
            input.ValueChanged.RemoveAllListeners();
            input.ValueChanged.AddListener(onValueChanged);
            return input;
        }
    }
}
