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

    /// <summary>
    /// Frames that step past the end of the snap, as a slow frame does, still leave the next model in the middle: taken beyond its
    /// end, the ease would turn the carousel past it.
    /// </summary>
    [Theory]
    [InlineData(EaseFunctionsBase.TweenType.easeInCubic, 0.15f)]
    [InlineData(EaseFunctionsBase.TweenType.easeOutCubic, 0.15f)]
    public void A_snap_ends_with_a_model_in_the_middle_however_far_its_last_frame_reaches(
        EaseFunctionsBase.TweenType ease, float frameSeconds)
    {
        var models = Carousel(ease);
        _host.FrameSeconds = frameSeconds;

        _host.StepUntil(() => RecruitVariables.MiddleBaseballerID.Value == "A", seconds: 5);
        _host.Advance(1);

        var middle = models.Find("Root - A")!;
        Assert.Equal(0, MathF.IEEERemainder(middle.LocalEulerAngles.Y, 360), 0.01);
    }

    /// <summary>
    /// Opening the middle baseballer's stats pauses the carousel, and may do so while it snaps by itself: the snap still ends with a
    /// model in the middle, where one that stopped with the pause would leave the models halfway between two places.
    /// </summary>
    [Fact]
    public void A_snap_under_way_when_the_carousel_is_paused_still_ends_with_a_model_in_the_middle()
    {
        var models = Carousel(EaseFunctionsBase.TweenType.linear);
        _host.StepUntil(() => RecruitVariables.MiddleBaseballerID.Value == "A", seconds: 5);

        RecruitVariables.PauseCarousel.Raise();
        _host.Advance(1);

        Assert.Equal(0, MathF.IEEERemainder(models.Find("Root - A")!.LocalEulerAngles.Y, 360), 0.01);
    }

    /// <summary>The stats opened and closed again leave the wait for the next turn where it stood.</summary>
    [Fact]
    public void A_pause_holds_the_wait_for_the_next_turn_and_the_resume_goes_on_from_it()
    {
        Carousel(EaseFunctionsBase.TweenType.linear);
        var carousel = Scenes.FindAll<Loop3DBaseballerScrollList>().Single();
        _host.Advance(1.5f);
        var waited = carousel.IdleTimeCounter;

        RecruitVariables.PauseCarousel.Raise();
        _host.Advance(5);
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
