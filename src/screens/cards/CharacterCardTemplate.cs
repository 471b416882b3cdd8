using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Cards;

/// <summary>The kit's card, with the baseballer's level on its right edge, and his hand above it once a card writes one.</summary>
internal static class CharacterCardTemplate
{
    /// <summary>The least scale at which a screen shows a card: its lettering is then still drawn at the least size of text.</summary>
    public const float SmallestScale = 0.84f;

    public static CharacterCard Build(string name = nameof(CharacterCard), Position position = default)
    {
        var view = Card(name).Containing(
            Tag("Hand", "", Tone.Navy).At(Anchor.TopRight, -4, -4).Inactive().As(out var hand),
            Row(
                "Level",
                2,
                Label("Caption", TextRole.Tag, "Lv").Colored(Palette.SecondaryText),
                Label("Value", TextRole.Number).InSize(44).As(out var level))
                .At(Anchor.BottomRight, -20, 106));
        return view.SceneObject.Add(new CharacterCard
        {
            View = view,
            Hand = hand,
            TextHands = hand.Label,
            TextLevel = level,
            FieldPosition = position,
        });
    }
}
