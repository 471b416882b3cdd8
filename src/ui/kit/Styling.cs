using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The words with which a template adjusts a piece of the kit.</summary>
public static class Styling
{
    /// <summary>How far a text that does not fit may shrink.</summary>
    private const float SmallestShare = 0.4f;
    private const float SmallestSize = 18;

    extension<T>(T node) where T : SceneNode
    {
        /// <summary>Binds a button to a handler, for good and in every instance.</summary>
        public T Wiring(Button button, Action handler) => node.Also(_ => button.Clicked.Bind(handler));

        /// <summary>Adds a child that the piece's layout leaves alone, such as a badge.</summary>
        public T Wearing(SceneNode ornament) => node.Containing(ornament.OutsideLayout());
    }

    extension<T>(T graphic) where T : Graphic
    {
        public T Colored(Color color) => graphic.Also(piece => piece.Color = color);

        public T Touchable() => graphic.Also(piece => piece.RaycastTarget = true);
    }

    extension(Label label)
    {
        public Label InSize(float size)
        {
            (label.FontSize, label.MinFontSize) = (size, MathF.Max(SmallestSize, size * SmallestShare));
            return label;
        }

        /// <summary>It shrinks to fit no further than the least size of text, for a screen that rather leaves out what does not fit.</summary>
        public Label AtLeastReadable() => label.Also(piece => piece.MinFontSize = Sizes.LeastText);

        public Label Aligned(Vector2 anchor) => label.Also(piece => piece.Alignment = anchor);

        public Label Wrapping(bool wraps = true) => label.Also(piece => piece.Wraps = wraps);

        public Label OutlinedIn(Color color) => label.Also(piece => piece.OutlineColor = color);

        /// <summary>Shades the letters from the tone's light to its body, as headlines are.</summary>
        public Label Shaded(Tone tone) => label.Colored(Color.White).Also(piece => piece.Gradient = new Gradient(tone.Light, tone.Body));

        /// <summary>For what a player typed: it keeps its case, and angle brackets are only characters.</summary>
        public Label Verbatim() => label.Also(piece => (piece.IsRich, piece.Uppercase) = (false, false));
    }

    extension<T>(T button) where T : ThemedButton
    {
        /// <summary>A low button with smaller lettering, for rows and cards.</summary>
        public T Small(float width = 240)
        {
            button.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.InSize(40));
            button.Icon.Sized(52);
            return button.Sized(width, Sizes.Target);
        }

        /// <summary>The one button that a screen is about.</summary>
        public T Large(float width = 560)
        {
            button.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.InSize(80));
            button.Icon.Sized(96);
            button.Face.BorderScale = 1.25f;
            return button.Sized(width, 164);
        }
    }

    extension<T>(T group) where T : LayoutGroup
    {
        /// <summary>Puts a ground behind the members, and pads them to clear its rim.</summary>
        public T On(Surface surface) => group.With(new Image { Sprite = surface.Sprite }).Padded(surface.Padding);

        public T Padded(Insets padding) => group.Also(piece => piece.Padding = padding);

        /// <summary>Where the members gather when there is room to spare.</summary>
        public T Aligned(Vector2 anchor) => group.Also(piece => piece.Alignment = anchor);
    }

    extension(CardView card)
    {
        /// <summary>Resizes the card with its lettering and stars, which stay sharp as they would not if it were scaled.</summary>
        public CardView Enlarged(float factor)
        {
            card.NameLabel.InSize(card.NameLabel.FontSize * factor);
            foreach (var star in card.Stars.Slots)
            {
                star.Sized(star.UiRect.Size.X * factor);
            }

            return card.Sized(Sizes.CardWidth * factor, Sizes.CardHeight * factor);
        }
    }

    extension(StackLayout stack)
    {
        /// <summary>Every member is as wide as the column, or as high as the row.</summary>
        public StackLayout Filled() => stack.Also(piece => piece.StretchChildren = true);

        /// <summary>The members share the length equally.</summary>
        public StackLayout Evenly() => stack.Also(piece => piece.ExpandChildren = true);
    }
}
