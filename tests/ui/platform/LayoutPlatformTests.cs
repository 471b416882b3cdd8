/*
 * Checks the parts of the UI that depend on the layout platform or the screen's scale. The
 * platform in force is held by the static LayoutPlatformConfig: it is the override if one is set
 * and otherwise the detected one, which is Phone on a KitStage. Components read their desktop or
 * phone value from it, and the tests compare the sizes and scales that result.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI.Tests;

public sealed class LayoutPlatformTests
{
    [Fact]
    public void The_dropdown_overrides_the_platform_and_only_real_changes_are_announced()
    {
        using var stage = new KitStage();
        List<LayoutPlatformType> heard = [];
        LayoutPlatformConfig.LayoutPlatformChanged += heard.Add;
        var dropdown = stage.Show(Panel("Platform", Surface.Well, Label("Caption", TextRole.Body).As(out var caption))
            .With(new Dropdown { Caption = caption, Options = ["", "Desktop", "Phone"] }, new LayoutPlatformDropdown()));
        Assert.True(stage.ShowsText("Autodetect (Phone)"));

        // The taps step from autodetect to Desktop, then to Phone, then back to autodetect. On
        // Desktop, touch is not simulated and PlatformDependentFloat(1, 2) gives its first number.
        stage.Tap(dropdown);
        Assert.Equal((false, 1f), (InputConfig.SimulateTouch, new PlatformDependentFloat(1, 2).Value));
        stage.Tap(dropdown);
        stage.Tap(dropdown);

        // The third tap clears the override, but the detected platform is Phone too, so the
        // platform in force stays the same and nothing is announced.
        Assert.Null(LayoutPlatformConfig.LayoutPlatformOverride);
        Assert.Equal([LayoutPlatformType.Desktop, LayoutPlatformType.Phone], heard);
    }

    [Fact]
    public void A_config_shows_the_record_of_the_platform_in_force_and_keeps_edits_with_it()
    {
        using var stage = new KitStage();
        var config = stage.Show(Box("Box").Sized(300).Add(new PlatformDependentRectTransform()));
        config.SetRawData(LayoutPlatformType.Desktop, new RectTransformData { SizeDelta = new Vector2(50) });
        // Phone is in force, so storing a Desktop record of 50 leaves the visible width alone.
        Assert.Equal(300, config.UiRect.Size.X);

        config.UiRect.SetWidth(400);
        // The edit belongs to the platform in force: marking the component dirty and firing its
        // update puts 400 into the Phone record, while Desktop keeps 50.
        config.ComponentIsDirty = true;
        config.FireUpdate();

        // The query is lazy, but each width is read in the same step that switches the platform,
        // so the two results don't mix.
        Assert.Equal([50, 400], new[] { LayoutPlatformType.Desktop, LayoutPlatformType.Phone }.Select(platform =>
        {
            LayoutPlatformConfig.LayoutPlatformOverride = platform;
            config.OnLayoutPlatformChanged(platform);
            return config.UiRect.Size.X;
        }));
        Assert.Throws<ArgumentException>(() => config.SetRawData((LayoutPlatformType)1, new()));
    }

    [Fact]
    public void A_layout_element_asks_for_the_phones_size_and_can_leave_the_layout()
    {
        using var stage = new KitStage();
        var element = new PlatformDependentLayoutElement { PreferredSizeDesktop = new Vector2(20), PreferredSizePhone = new Vector2(250) };
        var row = stage.Show(Row(Gap.None, Box("Sized").With(element), Spacer(10)));
        // The phone's 250 plus the spacer's 10, with no gap between them.
        Assert.Equal(260, row.UiRect.Size.X);

        row.GetAllInChildren<PlatformDependentLayoutElement>()[0].IgnoreLayout = true;
        // The row is measured again only as the stage advances; without the element's 250, the
        // spacer's 10 is left.
        stage.Advance(0.05f);

        Assert.Equal(10, row.UiRect.Size.X);
    }

    [Fact]
    public void The_detector_publishes_the_scale_and_gives_way_to_the_tablet_canvas()
    {
        using var stage = new KitStage();
        var scale = new FloatVariable();
        var camera = new SceneObject("Camera").Add<Camera>();
        var detector = stage.Show(Box("Detector").Add(new DetectResolution
        {
            CurrentCamera = camera,
            VarUIScaleFactor = scale,
            IsInstanceCanvas = true,
            CanvasTabletsTemplate = RootCanvas("Tablet", 0, Label("Label", TextRole.Body, "Tablet")).SceneObject,
        }));

        // By the time Show returns, the detector has written the scale, put up the tablet canvas
        // and destroyed itself.
        Assert.Equal((1f, false, true), (scale.Value, detector.IsAlive(), stage.ShowsText("Tablet")));
        Assert.Same(camera, stage.FindAll("Tablet").Single().Get<Canvas>()?.WorldCamera);
    }

    [Fact]
    public void A_scaled_panel_is_flat_and_can_still_be_pressed()
    {
        using var stage = new KitStage();
        ScreenShapeVariables.UIScaleFactor.Value = 0.8f;
        var panel = stage.Show(Box("Panel", Button("Go", "Go", Tone.Green), Button("Other", "Other", Tone.Red).At(Anchor.Center, 0, 200))
            .Scaled(2).With(new ScaleContentPanel { TypeScale = ScaleContentPanel.ScaleType.Horizontal }));

        // Horizontal puts the factor 0.8 on x, keeps the 2 from Scaled on y and leaves z at 0. A
        // scale with a zero in it has no inverse, so hit testing must cope without inverting the
        // full matrix; the second button checks this away from the centre.
        Assert.Equal(new Vector3(0.8f, 2, 0), panel.Transform.LocalScale);
        Assert.True(stage.CanTap("Go") && stage.CanTap("Other"));
    }
}
