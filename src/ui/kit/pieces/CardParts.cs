using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Assembles a baseballer's card. Its parts hang on fractions of the frame, so it takes any size of about its shape.</summary>
internal static class CardParts
{
    private const int MostStars = 5;
    private const float StarSize = 40;

    public static CardView Card(string name, int rarity)
    {
        var frame = Kit.Picture(name, Art.CardFrame(rarity)).Sized(Sizes.CardWidth, Sizes.CardHeight).Containing(
            Kit.Icon("Portrait", sprite: null).Within(16, 18, 224, 226).As(out var portrait),
            Kit.Label("Name", TextRole.Tag).Within(12, 230, 228, 272).As(out var nameLabel),
            Kit.Stars("Stars", MostStars, StarSize).Within(18, 270, 222, 312).As(out var stars),
            Kit.Tag("Corner", "", Tone.Navy).At(Anchor.TopLeft, 4, -4).Inactive().As(out var corner));
        return frame.SceneObject.Add(new CardView { Portrait = portrait, NameLabel = nameLabel, Stars = stars, Corner = corner });
    }

    /// <summary>Places a part by the measures of the frame's picture, which count from its top left.</summary>
    private static T Within<T>(this T part, float left, float top, float right, float bottom) where T : SceneNode => part.Spanning(
        new(left / Sizes.CardWidth, 1 - (bottom / Sizes.CardHeight)), new(right / Sizes.CardWidth, 1 - (top / Sizes.CardHeight)));
}
