/*
 * Checks that a snapping list comes to rest on a card after a drag, a jump or a turn of the wheel.
 * The test class is itself the list's delegate: it supplies the card template and fifty models.
 * Start shows the list, sets the delegate and waits for InitAsync, after which ViewAt finds a card
 * by its index.
 */
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

public sealed class SnapListTests : IScrollSnap, IDisposable
{
    private const float CardLength = 800f;
    /// <summary>
    /// A card of 800 in a view of 1000 leaves 100 on either side.
    /// </summary>
    private const float CentredStart = (ListStage.ViewLength - CardLength) / 2f;
    private const float Near = 0.5f;

    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Cards lie 840 apart, so after a rest a pull of 200 falls back and one of 500, past the half
    /// of 420, goes on. Without the rest the speed decides: 250 is enough for the next card, while
    /// -300 pulls before the first and returns to it.
    /// </summary>
    [Theory]
    [InlineData(200, 0.3f, 0)]
    [InlineData(500, 0.3f, 1)]
    [InlineData(250, 0f, 1)]
    [InlineData(-300, 0f, 0)]
    public void A_released_carousel_rests_on_a_card(float pull, float restSeconds, int expected)
    {
        var list = Start(ListViews.Carousel("Cards", spacing: 40));

        _stage.Drag(new Vector2(600, 500), new Vector2(600 - pull, 500), seconds: 0.2f, restSeconds);
        _stage.Advance(2);

        Assert.Equal(CentredStart, ListStage.StartOf(list.ViewAt<Card>(expected), Axis.Horizontal), Near);
    }

    [Fact]
    public void After_a_jump_the_card_and_its_neighbour_are_there_at_once()
    {
        var list = Start(ListViews.Carousel("Cards", spacing: 200));

        list.ScrollTo(30);
        // No step comes between the jump and this check. With a spacing of 200, card 31 starts at
        // 1100, beyond the view, and must exist all the same.
        Assert.Equal((30, 31, null), (list.ViewAt<Card>(30)?.Id, list.ViewAt<Card>(31)?.Id, list.ViewAt<Card>(0)));

        _stage.Await(list.SmoothScrollTo(49, 0.5f));
        _stage.Step();
        Assert.Equal(CentredStart, ListStage.StartOf(list.ViewAt<Card>(49), Axis.Horizontal), Near);
        // After going through twenty cards, only a handful of objects exist, hidden ones included.
        Assert.InRange(list.GetAllInChildren<Card>(includeInactive: true).Count, 3, 5);

        list.ClearData();
        Assert.Empty(list.GetAllInChildren<Card>());
    }

    [Fact]
    public void The_wheel_steps_through_a_plain_list_and_back_to_its_very_start()
    {
        var list = Start(ListViews.Snapping("Rows"));

        Turn(-1, -1);
        Assert.Equal(CentredStart, ListStage.StartOf(list.ViewAt<Card>(2)), Near);

        Turn(1, 1);
        // The first card rests against the edge at 0, not centred at 100.
        Assert.Equal(0, ListStage.StartOf(list.ViewAt<Card>(0)), Near);
    }

    Task IScrollSnap.PreloadTemplateAsync(ScrollSnapTemplate scroller)
    {
        scroller.SetTemplate(SceneObject.Ui("Card").Sized(CardLength).With(new Card()).Inactive());
        return Task.CompletedTask;
    }

    /// <summary>
    /// The ids equal the indexes, which lets a test tell a card's model by its place.
    /// </summary>
    void IScrollSnap.OnUpdateData(ScrollSnapTemplate scroller) =>
        scroller.Data.InsertItemsAtStart(Enumerable.Range(0, 50).Select(id => new BaseModel { Id = id }));

    private void Turn(params float[] notches)
    {
        Array.ForEach(notches, notch => _stage.Wheel(new Vector2(500), notch));
        _stage.Advance(1);
    }

    private ScrollSnapTemplate Start(ScrollSnapTemplate template)
    {
        var list = _stage.Show(template);
        // The template and the data come from the delegate, so it has to be set before InitAsync.
        list.ScrollDelegate = this;
        _stage.Await(list.InitAsync());
        return list;
    }

    private sealed class Card : BaseViewBehaviour
    {
        public int Id { get; private set; }

        public override void UpdateViews(BaseModel model) => Id = model.Id;

        public override void OnItemDisable()
        {
        }
    }
}
