/*
 * Checks how a label gets its font, sizes and text. A locale sent through a LazyDataInlet makes
 * QuorStylableText apply the matching settings of its style, NeedsToApplyChanges names how a label
 * differs from a style, and other components copy a variable or a localized text into the label.
 * Style is built anew at each read, so no two tests share one.
 */
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;
using static QuorVale.UI.QuorTextStyle;

namespace QuorVale.UI.Tests;

public sealed class TextStyleTests
{
    private static QuorTextStyle Style => new()
    {
        FontAsset = Font.Display,
        FontSettings = new FontSettings { MinSize = 10, MaxSize = 30 },
        LocOverrides =
        {
            new("ja_jp", new FontSettings
            {
                UsePlatformDependentFormat = true,
                PhoneFormat = new() { EnableAutoSizing = true, FontSize = 5, FontSizeMin = 20, FontSizeMax = 40 },
            }),
        },
    };

    [Fact]
    public void A_label_follows_the_announced_locale_and_falls_back_to_the_defaults()
    {
        using var stage = new KitStage();
        var label = stage.Show(Label("Label", TextRole.Body).With(new QuorStylableText { TextStyle = Style }));
        var locale = new LazyDataInlet<LocalizationConfig>();
        // A config without a locale applies no style: the label keeps Font.Body, not the style's
        // Font.Display.
        locale.UpdateValue(new(null));
        Assert.Same(Font.Body, label.Font);

        locale.UpdateValue(new("ja_jp"));
        // With auto sizing, FontSize holds the upper bound, so the label reads 20 and 40 and the
        // fixed 5 plays no part.
        Assert.Equal((Font.Display, 20, 40), (label.Font, label.MinFontSize, label.FontSize));

        // Locales are matched by case, so this one finds no override and brings back the default
        // 10 to 30.
        locale.UpdateValue(new("JA_JP"));
        Assert.Equal((10, 30), (label.MinFontSize, label.FontSize));
        Assert.Null(label.Get<PlatformDependentRichTextFormat>());
    }

    /// <summary>
    /// The style wants 10, 30 and a line spacing of 1. The rows pile up differences to show the
    /// ranking: a changed maximum outranks a changed minimum, and line spacing outranks both. A
    /// minimum of 0 is reported as a change of auto sizing, not of the minimum.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 1, ChangeReason.None)]
    [InlineData(0, 30, 1, ChangeReason.EnableAutoSizingChanged)]
    [InlineData(12, 30, 1, ChangeReason.FontSizeMinChanged)]
    [InlineData(12, 32, 1, ChangeReason.FontSizeMaxChanged)]
    [InlineData(12, 32, 2, ChangeReason.LineSpacingChanged)]
    public void The_weightiest_difference_from_the_style_is_named(float min, float max, float lineSpacing, ChangeReason reason) =>
        Assert.Equal(reason, Style.NeedsToApplyChanges(new Label { MinFontSize = min, FontSize = max, LineSpacing = lineSpacing }, true));

    [Fact]
    public void A_hair_from_nothing_is_a_difference()
    {
        // All else matches the style, so the 5e-7 alone must be noticed; a tolerance of a
        // millionth would hide it.
        var label = new Label { MinFontSize = 10, FontSize = 30, LineSpacing = 1, CharacterSpacing = 5e-7f };

        Assert.Equal(ChangeReason.CharacterSpacingChanged, Style.NeedsToApplyChanges(label, true));
        Assert.False(new RichTextFormatData { FontSizeMin = 0 }.Equals(new RichTextFormatData { FontSizeMin = 5e-7f }));
    }

    [Fact]
    public void A_text_is_followed_from_the_start_and_a_number_from_its_first_change_both_only_while_enabled()
    {
        using var stage = new KitStage();
        var (number, text) = (new IntegerVariable { Value = 3 }, new StringVariable { Value = "Gulls" });
        var row = stage.Show(Row(
            Gap.None,
            Label("Number", TextRole.Value, "-").With(new ConfigRichTextFollowIntVariable { VarIntVariable = number }),
            Label("Text", TextRole.Value).With(new ConfigRichTextFollowStringVariable { VarStringVariable = text })));
        // A lazy query: each assertion that uses it reads the labels again, so it shows their
        // texts at that moment.
        var shown = row.GetAllInChildren<Label>().Select(label => label.Text);
        Assert.Equal(["-", "Gulls"], shown);

        (number.Value, text.Value) = (4, "Foxes");
        // An inactive row no longer follows its variables, so 5 and Owls never reach the labels.
        row.SetActive(false);
        (number.Value, text.Value) = (5, "Owls");

        Assert.Equal(["4", "Foxes"], shown);
    }

    [Fact]
    public void A_label_shows_its_key_once_the_texts_arrive_and_each_new_key_at_once()
    {
        using var stage = new KitStage();
        var localized = stage.Show(Label("Label", TextRole.Body).SceneObject.Add(new LocalizeRichText_Text { Key = "first" }));

        // The texts arrive after the label is shown, so the first key appears only once the stage
        // advances. SetKey later writes at once, because the texts are then known.
        localized.LocalContext.Register(new ShoutedTexts(), typeof(ILocalizedTexts), sponsor: localized);
        stage.Advance(0.05f);
        Assert.Equal("FIRST", localized.Text.Text);

        localized.SetKey("second");
        Assert.Equal("SECOND", localized.Text.Text);
    }

    private sealed class ShoutedTexts : ILocalizedTexts
    {
        /// <summary>
        /// Upper case proves that a text came through this lookup and is not the bare key; a null
        /// key stays null.
        /// </summary>
        public string? GetText(string? textID, bool keyAsDefault = true) => textID?.ToUpperInvariant();

        public string? Format(string? textID, params object?[] args) => GetText(textID);
    }
}
