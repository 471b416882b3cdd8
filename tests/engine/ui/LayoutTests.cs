/*
 * Builds small object trees in the active scene, steps a headless host and compares the rectangles
 * the layouts produce. Each change to text or active state is followed by another Step before the
 * next check. The label tests read character counts and shown size straight from the component,
 * without a step. xUnit creates an instance per test, so no test sees another's host.
 */
using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_row_shares_what_fixed_pieces_leave_skips_inactive_ones_and_freezes_when_switched_off()
    {
        // Padding takes 160 and two gaps take 40, so 1000 - 160 - 40 - 200 leaves 600, split 200
        // to 400 by weight. The last piece starts at 80 + 200 + 20 + 200 + 20 = 520.
        var row = Scenes.Active.Add(SceneObject.Ui("Row").Sized(1000, 100).At(Anchor.BottomLeft)
            .Containing(
                Box().Sized(200, 40).As(out var icon), Box().FillingWidth(1).As(out var third), Box().FillingWidth(2).As(out var rest))
            .Add(new StackLayout { Spacing = 20, Padding = new Insets(80, 0) }));
        _host.Step();
        Assert.Equal(new Rect(80, 30, 200, 40), icon.UiRect.WorldRect);
        Assert.Equal(new Rect(520, 0, 400, 100), rest.UiRect.WorldRect);

        // An inactive piece gives up its gap as well: 1000 - 160 - 20 - 200 = 620.
        third.SetActive(false);
        _host.Step();
        Assert.Equal(new Rect(300, 0, 620, 100), rest.UiRect.WorldRect);

        // A working row would now move the last piece to 80, so 300 shows the layout no longer
        // runs.
        row.Enabled = false;
        icon.SetActive(false);
        _host.Step();
        Assert.Equal(300, rest.UiRect.WorldRect.Left);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_within_the_frame()
    {
        var label = Box().Add(new Label { Text = "One line", FontSize = 40, Wraps = true });
        var column = Scenes.Active.Add(Box().Wide(300).Containing(label, Box().High(50))
            .With(new StackLayout { Direction = Axis.Vertical, StretchChildren = true }, new SizeFitter { FitsHeight = true }));
        _host.Step();
        // Size 40 text takes 48 per line; the longer text below wraps to three lines.
        Assert.Equal(48 + 50, column.UiRect.Size.Y, 0.01f);

        label.Text = "Far too many words for one line";
        _host.Step();
        Assert.Equal((3 * 48) + 50, column.UiRect.Size.Y, 0.01f);
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        // Three cells need 320 of the 330, so the fourth starts a second row, whose bottom is 400
        // - 100 - 10 - 100 = 190.
        var grid = Scenes.Active.Add(Box().Sized(330, 400).At(Anchor.BottomLeft).Containing(Enumerable.Range(0, 4).Select(_ => Box()))
            .Add(new GridLayout { CellSize = new Vector2(100), Spacing = new Vector2(10), Alignment = Anchor.TopLeft }));
        _host.Step();

        Assert.Equal(new Rect(0, 190, 100, 100), grid.Transform.GetChild(3).UiRect.WorldRect);
    }

    /// <summary>
    /// A line break counts as one character, and a tag without a value stays text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>ab</color>", 2)]
    [InlineData("<#ff000080>a<size=50%>b", 2)]
    [InlineData("a<br>b", 3)]
    [InlineData("1 <2 and 3> 2", 13)]
    [InlineData("<size=>", 7)]
    public void Tags_vanish_and_anything_else_stays_text(string text, int characters) =>
        Assert.Equal(characters, Box().Add(new Label { Text = text }).CharacterCount);

    [Theory]
    [InlineData("Zo<b>&")]
    [InlineData("<color=red>a</color><br><lt><")]
    public void Typed_text_put_in_as_a_literal_shows_its_tags_as_characters(string typed) =>
        Assert.Equal($"Hi {typed}!".Length, Box().Add(new Label { Text = $"Hi {Label.Literal(typed)}!" }).CharacterCount);

    [Fact]
    public void A_long_name_shrinks_to_fit()
    {
        // The lower bound of 260 rejects text shrunk much further than the width of 300 demands.
        var label = Box().Sized(300, 80).Add(new Label { Text = "Bartholomew Featherstone", FontSize = 60, MinFontSize = 10 });

        Assert.InRange(label.ShownSize.X, 260, 301);
    }

    private static SceneObject Box() => SceneObject.Ui("Box");
}
