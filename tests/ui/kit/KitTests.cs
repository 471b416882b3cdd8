/*
 * Checks the pieces from which screens are built by showing them on a headless stage and touching
 * them as a player would. KitStage.Show instantiates the template and advances a moment, so layout
 * can settle before sizes are read or taps are aimed; a test that changes a piece's content
 * afterwards has to advance again itself. Each test creates its own host and disposes of it at the
 * end.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI.Tests;

public sealed class KitTests
{
    [Fact]
    public void A_button_is_grey_and_deaf_while_it_is_not_interactable_and_its_template_is_untouched()
    {
        using var stage = new KitStage();
        var template = Button("Buy", "Buy", Tone.Green);
        var button = stage.Show(template);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        button.Interactable = false;
        stage.TapAt(Finger.CenterOf(button));
        Assert.Equal((0, Art.Button(Tone.Grey), Tone.Grey.Dark), (clicks, button.Face.Sprite, button.Label.OutlineColor));
        Assert.Same(Art.Button(Tone.Green), template.Face.Sprite);

        // The tone chosen while the button is off shows once it is on again. The count then
        // reaches 1 and not 2, so the earlier tap was lost and not kept for later.
        button.Tone = Tone.Red;
        button.Interactable = true;
        stage.Tap(button);
        Assert.Equal((1, Art.Button(Tone.Red)), (clicks, button.Face.Sprite));
    }

    [Fact]
    public void A_stack_follows_its_content_except_where_it_was_given_a_size()
    {
        using var stage = new KitStage();
        var free = stage.Show(Row(Gap.None, Label("Text", TextRole.Value, "1")));
        var narrow = stage.Show(Row(Gap.None, Label("Text", TextRole.Value, "1")).Wide(200));
        var before = free.UiRect.Size;

        // Each row holds one label, so labels[0] is the free row's and labels[1] the narrow one's.
        // The text grows from 1 to 17 characters: the free row becomes more than ten times as
        // wide, while the other stays 200 wide and its text has to fit inside.
        Label[] labels = [.. free.GetAllInChildren<Label>(), .. narrow.GetAllInChildren<Label>()];
        Array.ForEach(labels, label => label.Text = "1 000 000 000 000");
        stage.Advance(0.05f);

        Assert.True(free.UiRect.Size.X > before.X * 10);
        Assert.Equal(new Vector2(200, before.Y), narrow.UiRect.Size);
        Assert.InRange(labels[1].ShownSize.X, 150, 201);
    }

    [Fact]
    public void A_row_with_a_spacer_fills_the_width_of_its_column_but_not_the_height()
    {
        using var stage = new KitStage();
        var column = stage.Show(Column(Gap.None, Row(Gap.None, Icon("A", "star"), Spacer(), Icon("B", "star"))).Sized(600, 800));

        Assert.Equal(new Vector2(600, Sizes.Icon), column.Transform.GetChild(0).UiRect.Size);
    }

    [Fact]
    public void One_tab_is_on_at_a_time()
    {
        using var stage = new KitStage();
        var tabs = stage.Show(Tabs("Tabs", Tab("A", "A"), Tab("B", "B")).Wide(800)).GetAllInChildren<Toggle>();
        Assert.Equal([true, false], tabs.Select(tab => tab.IsOn));

        stage.Tap(tabs[1]);

        // Looks at the mark the player sees, not at IsOn. A tab without a mark gives null and
        // fails.
        Assert.Equal([false, true], tabs.Select(tab => tab.OnMark?.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_scroll_view_reaches_the_end_of_a_column_of_any_length()
    {
        using var stage = new KitStage();
        var rows = Enumerable.Range(0, 20).Select(index => Button($"Row{index}", "Row", Tone.Blue));
        var view = stage.Show(ScrollView("List", Column(Gap.Small, rows)).Sized(600, 500));
        // Row19 is the last of the 20 rows, which count from 0. It has to be out of reach first,
        // or the tap after the wheel would prove nothing about scrolling.
        Assert.False(stage.CanTap("Row19"));

        stage.Wheel(Finger.CenterOf(view), -100);

        Assert.True(stage.CanTap("Row19"));
    }

    [Fact]
    public void A_popup_blocks_what_is_behind_it_and_a_closed_page_comes_back_whole()
    {
        using var stage = new KitStage();
        var page = stage.Show(Page.Create("Page", Button("Behind", "Behind", Tone.Blue).At(Anchor.Bottom)).Add(new ProbeModal()));
        stage.Await(page.CloseAsync());
        stage.Await(page.OpenAsync());
        Assert.Equal(1, page.Require<CanvasGroup>().Alpha);
        Assert.Equal(Screen.Bounds, stage.WaitFor("Behind").Transform.Parent?.UiRect.WorldRect);
        // The button must be within reach here, or the refusal below would not show that the popup
        // is what blocks it.
        Assert.True(stage.CanTap("Behind"));

        var popup = stage.Show(Popup.Create("Popup", Popup.Title("Title"), Popup.Close(), Spacer(200)).Add(new ProbeModal()));
        stage.Await(popup.OpenAsync());

        Assert.False(stage.CanTap("Behind"));
        Assert.True(stage.CanTap("Window/Close"));
    }

    [Fact]
    public void A_new_count_replaces_the_one_that_is_running()
    {
        using var stage = new KitStage();
        var label = stage.Show(Label("Gold", TextRole.Number));
        var first = label.CountUp(0, 100);
        stage.Advance(Pace.CountUp / 2);

        // This count has a format of its own, so a first count that went on writing would show as
        // a text without the plus.
        label.CountUp(50, 12000, "+{0}");
        Assert.False(first.IsActive);
        stage.Advance(1);

        Assert.Equal("+12000", label.Text);
    }

    [Fact]
    public void Every_shared_picture_and_skin_draws_something()
    {
        using var host = new HeadlessHost();
        // A key from another folder, or one without exactly two parts, gives null, which OfType
        // drops.
        var sprites = Assets.Keys.ToArray().Select(key => key.Split('/') switch
        {
            ["icons" or "gems" or "currency" or "effects", _] => Art.Get(key),
            ["skins", var skin] => Art.Skin(skin, Tone.Blue),
            _ => null,
        }).OfType<Sprite>().ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed if no
        // key matched.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite => Assert.Contains(sprite.Rasterize(32, 32).Bytes, value => value > 0));
    }
}
