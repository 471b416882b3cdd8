/*
 * Checks the name labels on the batting outcome bar of a running match: their wording, their drawn
 * size, their place within the bar and whether they can be seen. Each test starts at the first
 * move, takes the MilestoneRow out of the scene and reads its labels, after choosing a batting
 * style, handing the row its own scores or hiding one segment. The comparisons of neighbours rely
 * on Names giving the labels from left to right.
 */
using QuorVale.Common;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Journeys;

/// <summary>The names of the outcome bar's segments.</summary>
public sealed class OutcomeBarNameJourneys
{
    [Fact]
    public void Every_segment_is_named_in_the_words_that_the_fill_uses()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();

        foreach (var style in (string[])["Contact", "Power"])
        {
            game.ChooseStyle(style);
            // The expected words come from the row's own start data, so the comparison covers the
            // number and order of the names as well as their wording. The two literals after the
            // loop tie the result to fixed words, which a comparison with the replacement helper
            // alone would not do.
            Assert.Equal(
                milestones.ListStartData.Select(segment => StringHelper.ReplaceSegmentStyle(segment.Name)),
                Names(milestones).Select(name => name.Text));
        }

        Assert.Contains("F/S", Names(milestones).Select(name => name.Text));
        Assert.Contains("OF", Names(milestones).Select(name => name.Text));
    }

    /// <summary>The middle segment is a thirtieth of the bar, far too narrow for its name.</summary>
    [Fact]
    public void A_name_too_long_for_its_segment_is_given_room_beside_it_within_the_bar_and_clear_of_the_other_names()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        var bar = milestones.UiRect.WorldRect;

        milestones.Show(new OrderedDictionary<string, int> { ["Strike"] = 0, ["Outer Infield"] = 95, ["Home Run!"] = 100 });
        game.Advance(0.5f);

        var names = Names(milestones);
        Assert.Equal(["F/S", "Outer Infield", "Home Run!"], names.Select(name => name.Text));
        Assert.All(names, name =>
        {
            // The preferred width is measured at the nominal font size, so it is scaled to the
            // size drawn: a name 120 wide at size 40 but drawn at 30 needs 90.
            var (size, width) = (name.ShownFontSize, name.Measure(Axis.Horizontal).Preferred * name.ShownFontSize / name.FontSize);
            Assert.True(name.SceneObject.ActiveInHierarchy && size >= Sizes.LeastText, $"{name.Text} is drawn at {size}.");
            Assert.True(width <= name.UiRect.Size.X + 1, $"{name.Text} needs {width} and has {name.UiRect.Size.X}.");
            Assert.InRange(name.UiRect.WorldRect.Left, bar.Left, bar.Right);
            Assert.InRange(name.UiRect.WorldRect.Right, bar.Left, bar.Right);
        });
        // Pairs each name with the next one, so three names give two pairs; edges may touch but
        // not overlap.
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.True(pair.First.UiRect.WorldRect.Right <= pair.Second.UiRect.WorldRect.Left));
    }

    /// <summary>Two outcomes below nothing both start at 0, so the first has no width; it is put on the bar all the same.</summary>
    [Fact]
    public void A_segment_with_no_width_is_put_on_the_bar_with_its_name_clear_of_the_others()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();

        milestones.Show(new OrderedDictionary<string, int> { ["Strike"] = -20, ["Foul"] = -5, ["Outfield"] = 80, ["Home Run!"] = 120 });
        game.Advance(0.5f);

        var names = Names(milestones).Where(name => name.SceneObject.ActiveInHierarchy).ToList();
        // Counting four active names first matters, because a missing name would leave fewer pairs
        // for the overlap check, which could then pass.
        Assert.Equal((4, 4), (milestones.Shown.Count(), names.Count));
        Assert.All(names.Zip(names.Skip(1)), pair => Assert.True(pair.First.UiRect.WorldRect.Right <= pair.Second.UiRect.WorldRect.Left));
    }

    [Fact]
    public void A_segment_hidden_on_its_own_stays_in_place_unseen_with_its_name_until_it_is_shown_again()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        var segment = milestones.Shown.First();
        var place = (segment.UiRect.WorldRect, segment.TextNameField.UiRect.WorldRect);
        // Looks the graphic up among what is visible, since a hidden segment stays active in the
        // hierarchy and the active flag would not tell the two states apart.
        bool Seen(Graphic graphic) => UiTree.Visible().Contains(graphic);

        segment.DeactiveMileStone();
        game.Advance(0.1f);

        Assert.False(Seen(segment.Plate) || Seen(segment.TextNameField));
        Assert.True(segment.SceneObject.ActiveInHierarchy && segment.TextNameField.SceneObject.ActiveInHierarchy);
        Assert.Equal(place, (segment.UiRect.WorldRect, segment.TextNameField.UiRect.WorldRect));

        // Filling the segment again is what undoes the hiding; the row itself is not shown anew.
        segment.SetData(milestones.ListStartData[0].Name, milestones.ListStartData[0].Score, Tone.Grey);
        game.Advance(0.1f);

        Assert.True(Seen(segment.Plate) && Seen(segment.TextNameField));
    }

    /// <summary>The names of the segments on the bar, in ascending order.</summary>
    private static List<Label> Names(MilestoneRow milestones) =>
        [.. milestones.GetAllInChildren<MilestoneOutcomeInfo>().Select(view => view.TextNameField)];
}
