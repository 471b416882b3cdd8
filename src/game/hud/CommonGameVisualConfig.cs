/*
 * Holds the defaults that match views draw with, each set when the object is made and replaceable
 * only in an initializer. The two scores are the exception: they are live variables whose values
 * change during play. Views that read Standard therefore share the same scores as well as the same
 * look.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The colours, pictures and texts that the views of a match share.</summary>
public sealed class CommonGameVisualConfig : DataAsset
{
    public static CommonGameVisualConfig Standard => Assets.Shared("Hud/VisualConfig", () => new CommonGameVisualConfig());

    /// <summary>
    /// This group colours the outcome of a pitch; a view can be given other colours without
    /// touching the palette.
    /// </summary>
    public Color ColorBase { get; init; } = Palette.Text;
    public Color ColorHit { get; init; } = Tone.Green.Body;
    public Color ColorStrike { get; init; } = Tone.Red.Body;
    public Color ColorMiss { get; init; } = Tone.Blue.Body;
    public Color ColorHomeRun { get; init; } = Palette.Gold;

    /// <summary>
    /// The arrows pair with the two text colours below, so a rise or fall reads the same in picture
    /// and number.
    /// </summary>
    public Sprite SpriteIncrease { get; init; } = Art.Icon("upgrade");
    public Sprite SpriteDecrease { get; init; } = Art.Icon("downgrade");
    public Color ColorTextBase { get; init; } = Palette.Text;
    public Color ColorTextInCrease { get; init; } = Palette.Good;
    public Color ColorTextDecrease { get; init; } = Palette.Bad;

    /// <summary>
    /// Both sides start with the same icon for a role; they are separate so that one side can be
    /// given its own.
    /// </summary>
    public Sprite AvatarPlayerBatter { get; init; } = Art.Icon("helmet");
    public Sprite AvatarPlayerPitcher { get; init; } = Art.Icon("glove");
    public Sprite AvatarOpponentBatter { get; init; } = Art.Icon("helmet");
    public Sprite AvatarOpponentPitcher { get; init; } = Art.Icon("glove");
    public string TextBatter { get; init; } = "Batter";
    public string TextPitcher { get; init; } = "Pitcher";

    /// <summary>
    /// Gold is also the default for a home run, and green for a hit, so these colours alone do not
    /// tell the meanings apart.
    /// </summary>
    public Color ColorPreviousBallIsStrike { get; init; } = Palette.Gold;
    public Color ColorPreviousBallIsBall { get; init; } = Tone.Green.Body;

    public string TextBatterConcept2 { get; init; } = "Hit";
    public string TextPitcherConcept2 { get; init; } = "Pitch";
    /// <summary>
    /// The {0} is filled in by formatting, so a replacement text must keep it or the number is
    /// lost: 3 gives "Store Score: 3".
    /// </summary>
    public string FormatTextRetainScore { get; init; } = "Store Score: {0}";
    public string FormatTextMultiple { get; init; } = "Final Score x{0}";

    /// <summary>The player's runs, as the scoreboard last showed them.</summary>
    public IntegerVariable PlayerScore { get; } = new();

    /// <summary>
    /// Has no setter, so the variable itself stays the same for the life of the config and only its
    /// value changes.
    /// </summary>
    public IntegerVariable OpponentScore { get; } = new();
}
