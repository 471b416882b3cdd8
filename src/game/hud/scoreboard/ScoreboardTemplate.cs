/*
 * Builds the scoreboard and its explanatory popup from shared helpers. Build lays out the panel,
 * collects the changing pieces through out variables and hands them to UIBoardScore, which fills
 * and animates them during play. Detail reuses the same base and out lamps as still samples in its
 * legend. Both lamp helpers return their lights as arrays whose order carries meaning, because
 * UIBoardScore finds a base or an out by its index.
 */
using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The scoreboard beside the pause button, and the popup that explains it.</summary>
internal static class ScoreboardTemplate
{
    private const float Width = 912;
    /// <summary>
    /// Added to the height of every piece set with Placed, so the whole row shifts together: the
    /// inning at 20 ends up at 24, the pitches at -20 at -16.
    /// </summary>
    private const float Lift = 4;
    /// <summary>
    /// Distance from the panel's left edge to the dash between the scores. The scores stand 48 to
    /// either side, at 240 and 336, and the clubs 180 to either side, at 108 and 468.
    /// </summary>
    private const float ScoreCentre = 288;

    /// <summary>
    /// First, second and third base, in that order: right, top and left of the diamond.
    /// UIBoardScore lights them by index, so reordering these would light the wrong base.
    /// </summary>
    private static readonly Vector2[] BasePlaces = [new(29, -13), new(0, 16), new(-29, -13)];

    public static SceneObject Build()
    {
        var panel = Panel(
                "Panel",
                Surface.Raised,
                Club("Player", side: -1, out var playerLogo, out var playerName, out var playerBats),
                Rolling("PlayerScore", TextRole.Number with { Size = 76 }).Placed(ScoreCentre - 48).As(out var playerScore),
                Label("Dash", TextRole.Value, "–").Colored(Palette.SecondaryText).Placed(ScoreCentre),
                Label("OpponentScore", TextRole.Value, "0").InSize(76).Sized(68, 96).Placed(ScoreCentre + 48).As(out var opponentScore),
                Club("Opponent", side: 1, out var opponentLogo, out var opponentName, out var opponentBats),
                Figure("Inning", "Inn", Rolling("Value", TextRole.Tag).As(out var inning)).Placed(622, 20),
                Figure("Pitches", "P", Label("Value", TextRole.Tag, "0").As(out var pitches)).Placed(622, -20),
                BaseLamps(out var runners).Placed(726),
                Row("Count", Gap.Tiny,
                    Label("Balls", TextRole.Value, "0").InSize(44).As(out var balls),
                    Label("Dash", TextRole.Tag, "–"),
                    Label("Strikes", TextRole.Value, "0").InSize(44).As(out var strikes)).Placed(842, 19),
                OutLamps(out var outs).Placed(842, -24))
            .Stretched().Unseen();
        // The board drops in from 160 above its place while it fades in. The panel starts unseen,
        // so nothing shows until this timeline is switched on.
        var appear = Cue.Of("Appear", Animate(panel).FadeIn(0, Pace.Press).OffsetY((0, 160), (Pace.Pop, 0, Ease.OutBack)));
        // The fade starts at Pace.Enter, just as the slide reaches 160, so the board stays visible
        // while it moves away.
        var disappear = Cue.Of("Disappear", Animate(panel).OffsetY((0, 0), (Pace.Enter, 160, Ease.InBack)).FadeOut(Pace.Enter, Pace.Press));
        // The board gets a parent of its own below because UIBoardScore overwrites the board's
        // local Y on some screens; an offset set on the board itself would be lost there.
        var tap = Pressable(Box("Scoreboard", panel, appear, disappear).Sized(Width, HudLayout.TopBarHeight).CenteredAt(Anchor.Center));

        // The board moves to its squarer screens' height when it is made; its place is set below that by as much, so that on the
        // logical screen it stands in the top row.
        var place = Box("ScoreboardPlace", tap).Sized(Width, HudLayout.TopBarHeight).CenteredAt(
            Anchor.TopRight,
            -Gap.Margin - (Width / 2),
            -HudLayout.TopBarTop - (HudLayout.TopBarHeight / 2) - UIBoardScore.RootYOnSquarerScreens);
        // The board variable is assigned while the argument of With is evaluated, so the Wiring
        // call that follows can already name its method.
        tap.SceneObject.With(new UIBoardScore
        {
            Root = tap.SceneObject,
            PlayerAvatar = playerLogo,
            PlayerName = playerName,
            PlayerScore = playerScore,
            PlayerTurnImage = playerBats,
            OpponentAvatar = opponentLogo,
            OpponentName = opponentName,
            OpponentScore = opponentScore,
            OpponentTurnImage = opponentBats,
            TurnCount = inning,
            TextCountPiches = pitches,
            TextCountBall = balls,
            TextCountStrike = strikes,
            SlotRunners = runners,
            BattersOuts = outs,
            TimelineAppear = appear,
            TimelineDisappear = disappear,
        }.As(out var board)).Wiring(tap, board.OpenUIBoardScoreDetail);
        // The outer place is returned, not the board, since it carries the offset from the
        // screen's corner.
        return place;
    }

    [Asset(nameof(CommonSceneAndTemplateRef.BoardScoreDetail))]
    public static SceneObject Detail()
    {
        var (bases, outLamps) = (BaseLamps(out var runners), OutLamps(out var outs));
        // Lamps are built dark, and no UIBoardScore drives these, so the first base and the first
        // out are lit by hand to give the legend something to point at.
        runners[0].Alpha = outs[0].Alpha = 1;
        return Popup.Create(
                nameof(CommonSceneAndTemplateRef.BoardScoreDetail),
                Popup.Title("Scoreboard"),
                Popup.Close().As(out var close),
                Legend(Icon("Icon", "bat"), "The bat marks the team at the plate. You bat first, then you pitch."),
                Legend(bases, "A lit base has a runner on it. Bring him home to score a run."),
                Legend(Label("Count", TextRole.Value, "2 – 1"), "Balls and strikes. Four balls are a walk, three strikes an out."),
                Legend(outLamps, "Three outs end a team's turn at bat."),
                Legend(Label("Pitches", TextRole.Value, "P 3"), "The pitches thrown to this batter."))
            .With(new UIBoardScoreDetail().As(out var detail)).Wiring(close, detail.ClosePopup);
    }

    /// <summary>
    /// Sets a piece's centre by its distance from the panel's left edge, with y counted from the
    /// middle and raised by Lift.
    /// </summary>
    private static T Placed<T>(this T piece, float x, float y = 0) where T : SceneNode => piece.CenteredAt(Anchor.Left, x, y + Lift);

    /// <summary>
    /// Side mirrors the layout about the score: with -1 the logo lies 58 left of the club's centre
    /// and the name 42 right of it, with 1 the reverse, so both names stand next to the scores and
    /// both logos outside. The bat starts at alpha 0 until the first refresh shows who is at the
    /// plate.
    /// </summary>
    private static SceneObject Club(string name, int side, out Image logo, out Label shortName, out CanvasGroup bats) => Box(
            name,
            logo = Icon("Logo", sprite: null, 84).CenteredAt(Anchor.Center, side * 58),
            shortName = Label("Name", TextRole.Tag).InSize(36).Sized(112, 56).CenteredAt(Anchor.Center, side * -42),
            bats = Icon("AtBat", "bat", 46).CenteredAt(Anchor.Center, side * 30, -28).SceneObject.Add(new CanvasGroup { Alpha = 0 }))
        .Placed(ScoreCentre + (side * 180));

    private static StackLayout Figure(string name, string caption, SceneNode value) =>
        Row(name, 10, Label("Caption", TextRole.Tag, caption).InSize(28).Colored(Palette.SecondaryText), value);

    /// <summary>
    /// Stacks two labels in a masked box one line high. New starts as "0" to agree with the 0 that
    /// RollingNumber takes as already shown, so a first Show(0) rightly changes nothing.
    /// </summary>
    private static RollingNumber Rolling(string name, TextRole role)
    {
        var height = role.Size * 1.25f;
        var (old, current) = (Label("Old", role).Stretched(), Label("New", role, "0").Stretched());
        // Both labels travel exactly one height in the same time and with the same ease, so the
        // new number follows close behind the old. At size 76 that is 95 units, and the mask hides
        // whatever lies outside.
        var roll = Cue.Of(
            "Roll",
            Animate(old).OffsetY((0, 0), (Pace.CountUp, height, Ease.OutBack)),
            Animate(current).OffsetY((0, -height), (Pace.CountUp, 0, Ease.OutBack)));
        return Box(name, current, old, roll).Sized(role.Size * 0.9f, height).With(new Mask())
            .Add(new RollingNumber { Old = old, New = current, Roll = roll });
    }

    private static SceneObject BaseLamps(out CanvasGroup[] lights)
    {
        // The lights are gathered into an array first, so that the groups placed in the scene are
        // the very ones the caller receives to fade.
        lights = [.. BasePlaces.Select(_ => Light("rounded", Palette.Gold))];
        // Turning each square lamp by 45 degrees makes it a diamond, like a base seen from above.
        var lamps = lights.Zip(BasePlaces, (light, place) => Lamp("rounded", light, 36).CenteredAt(Anchor.Center, place.X, place.Y)
            .Also(lamp => lamp.Transform.LocalEulerAngles = new(0, 0, 45)));
        return Box("Bases", lamps).Sized(110, 84);
    }

    private static StackLayout OutLamps(out CanvasGroup[] lights)
    {
        // One lamp for each out of a turn, taken from the engine's constant, so the row follows
        // the rule if that changes.
        lights = [.. Enumerable.Range(0, FieldEngineStateData.OutsPerTurn).Select(_ => Light("disc", Tone.Red.Body))];
        return Row("Outs", 5, lights.Select(light => Lamp("disc", light, 28)));
    }

    /// <summary>
    /// Starts at alpha 0, which means unlit; lighting a lamp is just raising this group's alpha to
    /// 1.
    /// </summary>
    private static CanvasGroup Light(string shape, Color color) =>
        Shape("Light", shape, color).Stretched(3).SceneObject.Add(new CanvasGroup { Alpha = 0 });

    /// <summary>
    /// The dark face and the light lie on top of each other, both inset by 3 so the outer shape
    /// shows as a rim. Fading the light therefore uncovers the dark face rather than a hole.
    /// </summary>
    private static Image Lamp(string shape, CanvasGroup light, float size) =>
        Shape("Lamp", shape, Palette.SecondaryText).Sized(size).Containing(Shape("Dark", shape, Palette.Ink).Stretched(3), light);

    private static Image Shape(string name, string shape, Color color) =>
        Picture(name, Art.Effect(shape)).Colored(color).Also(image => image.BorderScale = 0.2f);

    /// <summary>
    /// The sign is centred at 100 and the text starts at 200, which leaves the sign a column 200
    /// wide; a broader sign would run into the words.
    /// </summary>
    private static Image Legend(SceneNode sign, string meaning) => Panel(
            "Legend",
            Surface.Well,
            sign.CenteredAt(Anchor.Left, 100),
            Label("Meaning", TextRole.Body, meaning).InSize(34).Aligned(Anchor.Left)
                .Stretched(new Insets(200, Gap.Tiny, Gap.Medium, Gap.Tiny)))
        .Sized(Sizes.PopupWidth - (2 * Gap.Large), 132);
}
