using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Screens.Recruit;
using QuorVale.UI;

namespace QuorVale.Screens.Tests;

/// <summary>The recruit package's carousel of models.</summary>
public sealed class LoopCarouselTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A frame that steps past the end of the snap takes the ease beyond its end, and the carousel that much further.</summary>
    [Fact]
    public void A_snap_whose_last_frame_reaches_beyond_its_end_turns_on_by_the_ease_beyond_it()
    {
        var models = Carousel(EaseFunctionsBase.TweenType.easeInCubic);
        _host.FrameSeconds = 0.15f;

        // Four frames of 0.15 s end a snap of 0.5 s at 1.2 of its way, which the cubic ease takes to 1.2 cubed.
        const float progress = 1.2f * 1.2f * 1.2f;
        _host.StepUntil(() => RecruitVariables.MiddleBaseballerID.Value == "A", seconds: 5);
        _host.Advance(1);

        var beyond = (progress - 1) * 11;
        Assert.Equal(-beyond, MathF.IEEERemainder(models.Find("Root - A")!.LocalEulerAngles.Y, 360), 0.05);
    }

    /// <summary>Opening the middle baseballer's stats pauses the carousel; a snap under way then turns it no further.</summary>
    [Fact]
    public void A_snap_under_way_when_the_carousel_is_paused_turns_it_no_further()
    {
        var models = Carousel(EaseFunctionsBase.TweenType.linear);
        _host.StepUntil(() => RecruitVariables.MiddleBaseballerID.Value == "A", seconds: 5);
        var angle = models.Find("Root - A")!.LocalEulerAngles.Y;

        RecruitVariables.PauseCarousel.Raise();
        _host.Advance(1);

        Assert.NotEqual(0, MathF.IEEERemainder(angle, 360), 0.01);
        Assert.Equal(angle, models.Find("Root - A")!.LocalEulerAngles.Y, 0.01);
    }

    /// <summary>The stats opened and closed again leave the wait for the next turn where it stood, even if a drag ends meanwhile.</summary>
    [Fact]
    public void A_pause_holds_the_wait_for_the_next_turn_and_the_resume_goes_on_from_it()
    {
        Carousel(EaseFunctionsBase.TweenType.linear);
        var carousel = Scenes.FindAll<Loop3DBaseballerScrollList>().Single();
        _host.Advance(1.5f);
        var waited = carousel.IdleTimeCounter;

        RecruitVariables.PauseCarousel.Raise();
        _host.Advance(5);
        carousel.OnEndDrag();
        RecruitVariables.ResumeCarousel.Raise();

        Assert.InRange(waited, 1, carousel.IdleTimeToAutoScroll);
        Assert.Equal(waited, carousel.IdleTimeCounter);
    }

    private Transform Carousel(EaseFunctionsBase.TweenType ease)
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        var root = SceneObject.Spawn("Carousel");
        var models = SceneObject.Spawn("Models").Transform;
        models.SetParent(root.Transform);
        var carousel = root.Add(new Loop3DBaseballerScrollList
        {
            TouchInputData = new TouchPanelInputShareData(),
            RootBaseballerModels = models,
            EulerAngleRangeToScale = new Vector2(0, 30),
            MinMaxZcoordPosition = new Vector2(0, 2),
            TweenType = ease,
        });
        foreach (var id in new[] { "A", "B", "C" })
        {
            carousel.AddModelToQueue(SceneObject.Spawn(id), id);
        }

        carousel.ActiveAndArrangeModels();
        _host.Step();
        return models;
    }
}
