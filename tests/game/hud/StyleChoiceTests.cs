using QuorVale.Game.Hud;
using static QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types;

namespace QuorVale.Game.Tests;

public sealed class StyleChoiceTests
{
    [Fact]
    public void Only_the_first_pitch_out_is_held_back_from_the_player()
    {
        StyleConfigRecord[] styles = [new() { StyleId = "fast_ball" }, new() { StyleId = "pitch_out" }, new() { StyleId = "pitch_out_wide" }];

        Assert.Equal(["fast_ball", "pitch_out_wide"], UIChooseStyle_1_2.WithoutFirstPitchOut(styles).Select(style => style.StyleId));
    }

    [Fact]
    public void The_chooser_starts_on_the_last_default_whichever_entry_of_the_concept_says_so()
    {
        Concept Entry(int concept, bool isDefault) => new() { ConceptId = concept, IsDefault = isDefault };
        List<StyleConfigRecord> styles =
        [
            new() { StyleId = "contact_swing", Concepts = { Entry(5, true) } },
            new() { StyleId = "hard_swing", Concepts = { Entry(5, false), Entry(5, true) } },
            new() { StyleId = "bunt", Concepts = { Entry(1, true) } },
        ];

        Assert.Equal(1, UIChooseStyle_1_2.StartIndex(styles, 5));
        Assert.Equal(0, UIChooseStyle_1_2.StartIndex(styles, 3));
    }
}
