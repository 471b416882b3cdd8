using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>The stat panels of the earlier concepts, laid over the foot of the field. Heights are from the top of the screen.</summary>
public static class OlderPanelTemplates
{
    private const float RoleTop = 520;
    private const float RoleSize = ScoreObjectTemplates.Height;
    private const float BesideRole = Gap.Margin + RoleSize + Gap.Tiny;
    private const float TilesTop = 682;
    private const float ColumnsTop = 545;

    /// <summary>The panel of an earlier concept; null for the complete game.</summary>
    public static OlderStatPanel? ForConcept(int concept) => concept switch
    {
        1 => Concept1(),
        2 => Concept2(),
        3 => Concept3(),
        4 => Concept1_1(),
        _ => null,
    };

    public static PhaseBattingAndPitchingUI Totals()
    {
        var (player, opponent) = (Total("PlayerTotal", Tone.Blue, side: -1), Total("OpponentTotal", Tone.Red, side: 1));
        return Root(Roles(out var own, out var other), player.Group, opponent.Group).Add(new PhaseBattingAndPitchingUI
        {
            Player = player,
            Opponent = opponent,
            ImagePlayerType = own.Picture,
            ImageOpponentType = other.Picture,
            BtnBatter = own.Button,
            BtnPitcher = other.Button,
        });
    }

    /// <summary>Shows the base stats of every pitch; its final stats are there for whoever calls them, and nothing in a match does.</summary>
    public static PhaseBattingAndPitchingUIConcept1 Concept1() =>
        Root(StatColumn("Player", side: -1).As(out var player), StatColumn("Opponent", side: 1).As(out var opponent))
            .Add(new PhaseBattingAndPitchingUIConcept1
            {
                ListItemPlayerInfo = new(GemCardTemplates.Concept1(), player.Transform),
                ListItemOpponentInfo = new(GemCardTemplates.Concept1(), opponent.Transform),
            });

    /// <summary>
    /// Its final stats run after every pitch, because only they put the base stats away: without them the panel would keep the
    /// first pitch's stats, and the side the player was on then, for the whole match.
    /// </summary>
    public static PhaseBattingAndPitchingUIConcept2 Concept2()
    {
        var panel = Root(
                Roles(out var own, out var other),
                TileRow().As(out var player),
                OpponentTile().As(out var opponent),
                ScoreObjectTemplates.Concept2("PlayerScore", Tone.Blue).AtSide(-1, BesideRole, RoleTop).As(out var playerScore),
                ScoreObjectTemplates.Concept2("OpponentScore", Tone.Red).AtSide(1, BesideRole, RoleTop).As(out var opponentScore),
                ScoreObjectTemplates.Bonus().At(Anchor.Top, 0, -260).As(out var bonus))
            .Add(new PhaseBattingAndPitchingUIConcept2
            {
                ListItemPlayerInfo = new(GemCardTemplates.Concept2(), player.Transform),
                ListItemOpponentInfo = new(GemCardTemplates.Concept2(), opponent.Transform),
                ObjectFinaleScore2Player = playerScore,
                ObjectFinaleScore2Opponent = opponentScore,
                ObjectBonusPlayer = bonus,
                ImagePlayerType = own.Picture,
                ImageOpponentType = other.Picture,
                BtnBatter = own.Button,
                BtnPitcher = other.Button,
            });
        return panel.AfterEachPitch(panel.ShowFinalStats);
    }

    /// <summary>
    /// Its final stats run after every pitch, because the match waits after every pitch for the step that ends them, the wheel's;
    /// without them the match would stand still at its first pitch. The player's score plate comes in with them, so that the wheel
    /// counts into a plate that is seen.
    /// </summary>
    public static PhaseBattingAndPitchingUIConcept3 Concept3()
    {
        var panel = Root(
                Roles(out var own, out var other),
                TileRow().As(out var player),
                OpponentTile().As(out var opponent),
                ScoreObjectTemplates.Concept3("PlayerScore").AtSide(-1, BesideRole, RoleTop).As(out var score),
                WheelTemplate.Build().At(Anchor.Top, 0, -210).As(out var wheel))
            .Add(new PhaseBattingAndPitchingUIConcept3
            {
                ListItemPlayerInfo = new(GemCardTemplates.Concept3(), player.Transform),
                ListItemOpponentInfo = new(GemCardTemplates.Concept3(Art.Icon("ball")), opponent.Transform),
                ObjectFinalPlayerScore = score,
                SetupWheelChanceConcept3 = wheel,
                GroupWheelCanvas = wheel.Require<CanvasGroup>(),
                WheelRotate = wheel.RootOfWheel,
                ImagePlayerType = own.Picture,
                ImageOpponentType = other.Picture,
                BtnBatter = own.Button,
                BtnPitcher = other.Button,
            });
        return panel.AfterEachPitch(() =>
        {
            score.PlayIntro();
            panel.ShowFinalStats();
        });
    }

    /// <summary>The panel sets the heights of its cards and its bar itself, upwards from "Origin".</summary>
    public static PhaseBattingAndPitchingUIConcept1_1 Concept1_1()
    {
        var cards = Box("Cards").Stretched().Add(new StackLayout { Direction = Axis.Horizontal, Spacing = Gap.Tiny })
            .Aligned(Anchor.Center);
        var content = Panel("Content", Surface.Well, cards).Sized(Sizes.ContentWidth, GemCardTemplates.DuelHeight + Gap.Small)
            .At(Anchor.Top);
        var bar = Box("Bar", PitchEnergyBarTemplate.Build().Inactive().As(out var energy)).At(Anchor.Center, 0, 0);
        return Root(
                Box("Origin", content.Inactive(), bar).CenteredAt(Anchor.Top, 0, -890),
                Tag("BatterHeader", "Batter", Tone.Blue).AtSide(-1, Gap.Margin, 612).Inactive().As(out var batter),
                Tag("PitcherHeader", "Pitcher", Tone.Red).AtSide(1, Gap.Margin, 612).Inactive().As(out var pitcher),
                Box("Energies", Energies("BatterView", 1).As(out var batterView), Energies("PitcherView", -1).As(out var pitcherView))
                    .Stretched().Inactive().As(out var energies),
                Label("Notification", TextRole.Title).Sized(Sizes.ContentWidth, 100).At(Anchor.Top, 0, -260).Inactive()
                    .As(out var notification))
            .Add(new PhaseBattingAndPitchingUIConcept1_1
            {
                ListItemPlayerInfo = new(GemCardTemplates.Concept1_1(), cards.Transform),
                ContentTrans = content.Transform,
                ContentGround = content,
                LayoutGroup = cards,
                BatterHeader = batter.SceneObject,
                PitcherHeader = pitcher.SceneObject,
                BarSliderTrans = bar.Transform,
                Bar = energy,
                PitchInfoRect = energies,
                PitchInfoTextBatterView = batterView,
                PitchInfoTextPitcherView = pitcherView,
                PitchHitInfoText = notification,
            });
    }

    private static SceneObject Root(params IEnumerable<SceneNode> pieces) => Box("StatPanel", pieces).Stretched();

    /// <summary>The relay also brings the base stats up at a board phase that begins while these final stats still hold the panel.</summary>
    private static T AfterEachPitch<T>(this T panel, Action action) where T : OlderStatPanel =>
        panel.With(new PitchDecidedRelay { Panel = panel }.Also(relay => relay.Decided.Bind(action)));

    /// <summary>The player's side is -1, the left.</summary>
    private static T AtSide<T>(this T piece, int side, float inset, float top) where T : SceneNode =>
        piece.At(side < 0 ? Anchor.TopLeft : Anchor.TopRight, -side * inset, -top);

    private static SceneObject Roles(out (Button Button, Image Picture) player, out (Button Button, Image Picture) opponent)
    {
        (player, opponent) = (Role("Player", -1, "bat"), Role("Opponent", 1, "pitch"));
        return Box("Roles", player.Button, opponent.Button).Stretched();
    }

    private static (Button Button, Image Picture) Role(string name, int side, string icon)
    {
        var picture = Icon("Picture", icon, RoleSize - Gap.Large).At(Anchor.Center, 0, 4);
        return (Pressable(Panel(name, Surface.Raised, picture).Sized(RoleSize).AtSide(side, Gap.Margin, RoleTop)), picture);
    }

    private static PhaseBattingAndPitchingUI.Total Total(string name, Tone tone, int side) => new()
    {
        Group = ScoreObjectTemplates.Face(name, tone, out var role, out var total)
            .Containing(GemCardTemplates.Multiple().As(out var multiple))
            .Sized(ScoreObjectTemplates.Width, ScoreObjectTemplates.Height).AtSide(side, BesideRole, RoleTop)
            .SceneObject.Add(new CanvasGroup { Alpha = 0 }),
        TextStat = role,
        TextTotalScore = total,
        TextMultiple = multiple,
    };

    /// <summary>Inset by what a highlighted card grows.</summary>
    private static SceneObject StatColumn(string name, int side) =>
        Box(name).Wide(GemCardTemplates.StatWidth).AtSide(side, Gap.Large - Gap.Tiny, ColumnsTop);

    private static StackLayout TileRow() => Row("Player", Gap.Tiny).At(Anchor.Top, 0, -TilesTop);

    private static StackLayout OpponentTile() =>
        Row("Opponent", Gap.None).AtSide(1, Gap.Margin, RoleTop - GemCardTemplates.TileHeight - Gap.Tiny);

    private static Label Energies(string name, int side) =>
        Label(name, TextRole.Tag).Verbatim().Aligned(side < 0 ? Anchor.Left : Anchor.Right).Sized(280, 140).AtSide(side, Gap.Margin, 380);
}
