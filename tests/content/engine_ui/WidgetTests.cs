/*
 * Puts UI widgets into a scene and checks what they show once the host has stepped frames, tapped
 * objects by name or moved time on. Tests build their own objects, and where events matter they
 * attach listeners that write to the inherited Heard list, which is then compared in order. In the
 * badge, reminder and language tests the result depends on the order of changes and on how much
 * time passes between them.
 */
using QuorVale.Content.BluePrintData;
using QuorVale.Content.Engine;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;
using R3;

namespace QuorVale.Content.Tests;

public sealed class WidgetTests : ContentTest
{
    [Fact]
    public void A_dropdown_is_built_whole_and_can_be_operated()
    {
        // Option indexes start at zero, so tapping "Item 2" picks the third option, "Glove", and
        // the listener hears "2". The Raycaster on the canvas is there for the taps. The requested
        // caption size of 13.7 is read back as 13, while 150 and 30 become the template and item
        // heights.
        var rect = SceneObject.Ui("Choice").Sized(400, 60).UiRect;
        Scenes.Active.Add(SceneObject.Ui("Canvas").With(new Canvas(), new Raycaster()).Containing(rect));
        var dropdown = rect.AddDropdown(13.7f, 150, 30);
        dropdown.Options.AddRange(["Bat", "Ball", "Glove"]);
        dropdown.ValueChanged.AddListener(index => Heard.Add($"{index}"));
        Host.Step();

        Assert.Same(dropdown.ItemText, rect.Find("Template/ViewPort/Content/Item/Item Label")?.Get<Label>());
        Assert.Equal((150, false), (dropdown.Template.Size.Y, dropdown.Template.SceneObject.ActiveSelf));
        Assert.Equal((30, 13), (dropdown.ItemText.UiRect.Size.Y, dropdown.CaptionText.FontSize));

        Host.Tap("Choice");
        Host.Tap("Item 2");
        Assert.Equal(["2"], Heard);
        Assert.Equal(("Glove", false), (dropdown.CaptionText.Text, dropdown.IsExpanded));
    }

    [Fact]
    public void A_field_given_a_text_child_shows_the_default_text_there()
    {
        var rect = SceneObject.Ui("Name").Sized(400, 60).UiRect;
        Scenes.Active.Add(SceneObject.Ui("Canvas").With(new Canvas()).Containing(rect));
        var field = rect.AddInputField();
        var first = field.Label;

        // AddText makes a new label and puts it in field.Label in place of the first one. The
        // given words appear only in that label: field.Text stays empty, so default text is not
        // mistaken for input. Its width is 390, ten less than the field's 400, and its height is
        // the full 60.
        var text = field.AddText("Your name");
        Host.Step();

        Assert.NotSame(first, text);
        Assert.Same(text, field.Label);
        Assert.Equal(("Text", "Your name", ""), (text.SceneObject.Name, text.Text, field.Text));
        Assert.Equal((390f, 60f), (text.UiRect.Size.X, text.UiRect.Size.Y));
    }

    [Theory]
    [InlineData(false, FontStyle.Normal, FontStyle.Normal)]
    [InlineData(false, FontStyle.Bold, FontStyle.Bold)]
    [InlineData(false, FontStyle.Italic, FontStyle.Italic)]
    [InlineData(false, FontStyle.BoldAndItalic, FontStyle.BoldAndItalic)]
    [InlineData(true, FontStyle.Normal, FontStyle.Normal)]
    [InlineData(true, FontStyle.Bold, FontStyle.Normal)]
    [InlineData(true, FontStyle.Italic, FontStyle.BoldAndItalic)]
    [InlineData(true, FontStyle.BoldAndItalic, FontStyle.BoldAndItalic)]
    public void A_font_style_picks_a_shipped_face_of_the_labels_own_family(bool isDisplay, FontStyle style, FontStyle face)
    {
        // The display family answers with just two faces in these rows, Normal and BoldAndItalic,
        // so Bold falls back to Normal and Italic to BoldAndItalic; the body family has all four.
        // The label starts on the italic face to show that the new style is looked up in the
        // family, whatever face was set before.
        var family = isDisplay ? Font.Display : Font.Body;
        var label = new Label { Font = family.InStyle(FontStyle.Italic) }.SetFontStyle(style);

        Assert.Equal(face, label.Font.Style);
        Assert.Same(label.Font, family.InStyle(face));
        Assert.True(label.Font.HasGlyph('W'));
    }

    [Fact]
    public void A_badge_sums_its_counters_and_a_rising_count_cancels_its_fade()
    {
        var label = SceneObject.Ui("Count").Add<Label>();
        var container = Scenes.Active.Add(SceneObject.Ui("Badge").With(new Solid()).Containing(label));
        var (mail, gifts) = (new ReactiveProperty<int>(2), new ReactiveProperty<int>(3));
        using var notifier =
            new BadgeNotifier(Spawn(new BadgeNotification { Text = label, Container = container, FadeOut = 0.3f }), mail, gifts);
        // The sum 2 + 3 is on the label as soon as the notifier is built, without a frame being
        // stepped.
        Assert.Equal("5", label.Text);

        (mail.Value, gifts.Value) = (0, 0);
        // With both counters at zero the badge starts a fade of 0.3 seconds. At 0.2 the fade is
        // still running when mail rises to 2, so it has to be called off and the alpha put back to
        // 1. The later 0.4 seconds exceed the fade, so the container ends up inactive.
        Host.Advance(0.2f);
        mail.Value = 2;
        Host.Advance(1);
        Assert.Equal(("2", 1, true), (label.Text, label.Alpha, container.ActiveSelf));

        mail.Value = 0;
        Host.Advance(0.4f);
        Assert.False(container.ActiveSelf);
    }

    [Fact]
    public void A_badge_counts_for_the_notifier_built_last_for_it_and_for_none_once_that_goes()
    {
        var label = SceneObject.Ui("Count").Add<Label>();
        var badge = Spawn(new NumericBadgeNotification { Text = label, Container = Scenes.Active.Add(SceneObject.Ui("Badge")) });
        var badges = new List<IBadgeNotification> { badge };
        var earlier = new ReactiveProperty<int>(2);
        using var first = new BadgeNotifier(badges, [earlier]);
        var second = new BadgeNotifier([badge], [new ReactiveProperty<int>(3)]);
        Assert.Same(badges, first.Badges);

        // Emptying the label shows that a change in the earlier counter still redraws the badge,
        // but with the later notifier's count: 3, not 4. Once the later one is disposed the count
        // is 0, although the first notifier is still alive.
        label.Text = "";
        earlier.Value = 4;
        Assert.Equal("3", label.Text);

        second.Dispose();
        Assert.Equal((0, "0"), (badge.UpdateBadge(), label.Text));
    }

    [Fact]
    public void Reminders_are_saved_delivered_repeated_and_cancelled()
    {
        using var service = new LocalNotificationService();
        service.Init();
        service.OnNotificationReceive += notification => Heard.Add(notification.Title);
        service.SendNotification("past", "", new DateTime(2040, 1, 1, 0, 0, 0), repeat: true);
        service.SendNotification("soon", "", TimeSpan.FromSeconds(2));
        // The id returned by SendNotification is what cancels a reminder. This one would be due
        // after one second, within the three advanced below, and is not heard, yet its id stays in
        // the saved list beside the other two.
        service.CancelNotification($"{service.SendNotification("cancelled", "", TimeSpan.FromSeconds(1))}");
        Host.Advance(3);
        // A day on the calendar brings the repeating reminder round again; "soon" was sent without
        // repeat and is heard once.
        Host.Calendar.Advance(TimeSpan.FromDays(1));
        Host.Step(2);

        Assert.Equal(["past", "soon", "past"], Heard);
        Assert.Equal(["1", "2", "3"], ServiceLocator.Get<ISaveData>().Get<List<string>>("noti_local"));
    }

    [Fact]
    public void A_label_follows_the_language_without_its_arguments_until_it_is_first_hidden()
    {
        var (texts, languages) = (new LocalizationCollection(), new LocalizeManager());
        ServiceLocator.Set<IInGameLocalization>(texts);
        var label = Scenes.Active.Add(SceneObject.Ui("Runs").With(new Label())).Add(new LocalizeText { MainKey = "runs" });
        Host.Step();
        Assert.Equal("runs", label.Text.Text);

        Speak("EN", "{0} runs");
        // The argument 12 is used for this one text only. The next language change writes the raw
        // pattern "{0} points", and after the label has been hidden and shown it ignores further
        // changes.
        label.SetTextWithFormat(12);
        Assert.Equal("12 runs", label.Text.Text);
        Speak("FR", "{0} points");
        Assert.Equal("{0} points", label.Text.Text);
        label.SetActive(false);
        label.SetActive(true);
        Speak("ES", "{0} carreras");
        Assert.Equal("{0} points", label.Text.Text);

        var nextRun = new LocalizeManager();
        // The saved language wins over the one passed to Init, so a new manager starts in "ES".
        nextRun.Init("EN");
        Assert.Equal("ES", nextRun.CurrentLanguage);

        void Speak(string language, string runs)
        {
            // The texts are loaded before the language is set, because labels read them when the
            // change is announced.
            texts.Data = new() { Records = { ["runs"] = runs } };
            texts.Load();
            languages.SetLanguage(language);
        }
    }
}
