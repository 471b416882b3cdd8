using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The outcome bar over a row of style buttons, along which a yellow handle slides to the chosen one.</summary>
internal static class StyleChoiceTemplate
{
    private const float CaptionSize = 44;
    private const float FaceInset = 5;

    public static SceneObject Build(bool hasOutcomeBar)
    {
        var row = Box("Styles").Sized(Sizes.ContentWidth + (2 * FaceInset), HudLayout.StylesHeight).At(Anchor.Top, 0, -HudLayout.StylesTop);
        var highlights = Row("Highlights", Gap.None).Evenly().Sized(row.UiRect.Size.X, HudLayout.StylesHeight).At(Anchor.Center)
            .With(new UISliderMaskedElement { SliderRect = row.UiRect });
        var handle = Box("Handle", Face(Tone.Yellow), Box("Window", highlights).Stretched(new Insets(FaceInset, 0)).With(new Mask()))
            .Sized(HudLayout.StylesHeight).At(Anchor.Center);
        var travel = Box("Travel", handle).Stretched();
        var slider = row.Containing(Row("Buttons", Gap.None).Evenly().Filled().Stretched().As(out var buttons), travel)
            .Add(new Slider { Handle = handle.UiRect });

        var root = Box(
            "ChooseStyle",
            OutcomeBarTemplate.Build().As(out var bar),
            row,
            Blocker("Lock").AcrossTop(HudLayout.StylesHeight, HudLayout.StylesTop).As(out var block))

            // The view is raised to its squarer screens' place when it is made. It spans the screen less a strip at the bottom, twice
            // that height, so that it is centred there already and its rows keep their places under the top of the screen.
            .Stretched(new Insets(0, 0, 0, 2 * UIChooseStyle_1_2.DefaultPosYScreen169));
        bar.GetOrAdd<CanvasGroup>().Alpha = hasOutcomeBar ? 1 : 0;
        return root.With(new CanvasGroup().As(out var group), new UIChooseStyle_1_2
        {
            RootCanvas = group,
            OutcomeBar = bar,
            StyleSlider = row.Add(new SliderDetectPointer { Slider = slider }),
            HandleSizer = handle.Add(new UISliderAutoSizer { SliderRect = row.UiRect, HandleArea = travel.UiRect }),
            ButtonTemplate = StyleButton(),
            ButtonRoot = buttons.Transform,
            HighlightTemplate = Caption().OutlinedIn(Tone.Yellow.Dark).FillingWidth(),
            HighlightRoot = highlights.Transform,
            BlockUIObject = block.SceneObject,
        });
    }

    private static ButtonChooseStyle StyleButton()
    {
        var button = Pressable(Box("Style", Face(Tone.Navy), Caption().At(Anchor.Center).As(out var caption)).FillingWidth());
        var style =
            button.SceneObject.Add(new ButtonChooseStyle { TextStyle = caption, CanvasGroup = button.SceneObject.Add<CanvasGroup>() });
        return style.Wiring(button, style.SelectStyle);
    }

    private static Image Face(Tone tone) => Picture("Face", Art.Button(tone)).Stretched(new Insets(FaceInset, 0));

    // The lower lip of a button lifts its face, and the caption with it.
    private static Label Caption() =>
        Label("Label", TextRole.Heading).InSize(CaptionSize).Sized(180, HudLayout.StylesHeight - 24).Aligned(Anchor.Top);
}
