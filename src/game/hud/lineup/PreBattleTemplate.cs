/*
 * Builds the lineup shown before a match: a dark ground, a plan of the park, a bar with both
 * clubs, and one page of cards for each team. Team makes a club plate and a page together and
 * returns the references that UIPreBattle fills with data. The clubs stay in view throughout,
 * while UIPreBattle activates one page at a time, and each activation starts that page's timeline.
 * The skip button is wired to TapToSkip.
 */
using System.Numerics;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;
using static QuorVale.Runtime.Track;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The lineup: the field stays in view above the two clubs, and each club's cards are dealt onto a plan of the park.</summary>
internal static class PreBattleTemplate
{
    private const float ClubsHeight = 190;

    /// <summary>
    /// The match goes on under the lineup, so its first turn's cards of the batter and the pitcher and its gem cards come up behind
    /// it: the lineup covers the screen from just above them down, with the clubs at the top of that cover.
    /// </summary>
    private const float CoverTop = HudLayout.StatCardsTop - Gap.Small;
    /// <summary>
    /// With PlanBottom this puts the plan's centre at 635 above the foot of the screen (130 + 505),
    /// the point from which Places is measured.
    /// </summary>
    private const float PlanHeight = 1010;
    private const float PlanBottom = 130;
    private const float CardScale = CharacterCardTemplate.SmallestScale;
    /// <summary>
    /// Later than the ribbon's slide, which ends at 0.35, so the caption is in place before the
    /// first card falls.
    /// </summary>
    private const float DealStart = 0.45f;
    /// <summary>
    /// With nine cards the last one starts at 0.45 + 8 * 0.13 = 1.49 seconds, well within the 7
    /// that UIPreBattle gives a team by default.
    /// </summary>
    private const float DealStep = 0.13f;

    /// <summary>In the order of dealing, from the middle of the plan.</summary>
    private static readonly (Position Position, Vector2 Place)[] Places =
    [
        (Position.Pitcher, new(0, -50)), (Position.Catcher, new(0, -345)),
        (Position.FirstBaseMan, new(404, -85)), (Position.SecondBaseMan, new(202, 50)),
        (Position.ShortStop, new(-202, 50)), (Position.ThirdBaseMan, new(-404, -85)),
        (Position.LeftFielder, new(-345, 336)), (Position.CenterFielder, new(0, 345)), (Position.RightFielder, new(345, 336)),
    ];

    /// <summary>
    /// The order of the pieces matters: the ground and the plan come first so that the pages, the
    /// clubs and the skip button lie over them. Both pages take up the same space and rely on
    /// UIPreBattle to keep one of them inactive.
    /// </summary>
    [Asset("PreBattleUI")]
    public static SceneObject Build()
    {
        var player = Team("Player", "Your lineup", Tone.Blue, side: -1, out var playerClub);
        var opponent = Team("Opponent", "Their lineup", Tone.Red, side: 1, out var opponentClub);
        return ModalFrame.Create(
                "PreBattleUI",
                Blocker(),
                Blocker("Ground", Palette.Night).AcrossBottom(Screen.Height - CoverTop),
                Picture("Plan", Art.Get("match/park_plan")).Sized(Sizes.ContentWidth, PlanHeight).At(Anchor.Bottom, 0, PlanBottom),
                player.Timeline,
                opponent.Timeline,
                Box(
                    "Clubs",
                    playerClub,
                    opponentClub,
                    Label("Versus", TextRole.Hero, "VS").InSize(110).Shaded(Tone.Yellow).At(Anchor.Center).As(out var versus))
                    .AcrossTop(ClubsHeight, below: CoverTop, sides: Gap.Margin),
                Button("Skip", "Skip", Tone.Blue, "skip").Small(260).At(Anchor.BottomRight, -Gap.Margin, Gap.Margin)
                    .As(out var skip))
            .Entering(
                Animate(playerClub).OffsetX((0, -600), (Pace.Enter, 0, Ease.OutCubic)),
                Animate(opponentClub).OffsetX((0, 600), (Pace.Enter, 0, Ease.OutCubic)),
                Animate(versus).Pop(0, Pace.Enter, from: 3))
            .With(new UIPreBattle { Player = player, Opponent = opponent, ButtonSkip = skip, IsEnableBlur = false }.As(out var lineup))
            .Wiring(skip, lineup.TapToSkip);
    }

    /// <summary>
    /// The side is -1 for the left and 1 for the right. Offsets from the club's edge use -side to
    /// point inwards, as with 190, which moves the name past the 180 wide logo; the logo on the
    /// plan uses side itself, to go outwards from the centre.
    /// </summary>
    private static UIPreBattle.TeamPresentation Team(string name, string caption, Tone tone, int side, out SceneNode club)
    {
        var edge = side < 0 ? Anchor.Left : Anchor.Right;
        club = Panel(
                $"{name}Club",
                Surface.Tinted(tone),
                Icon("Logo", sprite: null, 180).At(edge, -side * Gap.Tiny, 6).As(out var logo),
                Column(
                        Gap.None,
                        Label("Name", TextRole.Title).OutlinedIn(tone.Dark).Sized(200, 84).As(out var shortName),
                        Row(Gap.Tiny, Icon("Icon", "strength", 52), Label("Strength", TextRole.Number).As(out var strength)))
                    .At(edge, -side * 190, 6))
            .Sized(430, ClubsHeight).At(edge);

        // Cards keep the order of Places, since the index found here picks both a card's place and
        // its turn in the deal.
        CharacterCard[] cards = [.. Places.Select(place => CharacterCardTemplate.Build($"{place.Position}", place.Position))];
        // The plan's logo is centred 330 to the team's side and 265 up, beside the catcher, whose
        // card is centred at 290 (635 - 345).
        var page = Box(
            $"{name}Team",
            Box("Cards", cards.Select((card, index) => card.CenteredAt(Anchor.Center, Places[index].Place.X, Places[index].Place.Y)))
                .Sized(Sizes.ContentWidth, PlanHeight).At(Anchor.Bottom, 0, PlanBottom),
            Icon("PlanLogo", sprite: null, 250).CenteredAt(Anchor.Bottom, side * 330, PlanBottom + 135).As(out var planLogo),
            Ribbon("Caption", caption, tone).Sized(600, 124).At(Anchor.BottomLeft, Gap.Margin, 4).As(out var ribbon)).Stretched();
        // The timeline is on the page itself, so switching it off hides the team's cards, ribbon
        // and plan logo together, and switching it on deals them afresh.
        var timeline = page.Add(new TimelineDirector
        {
            PlayOnEnable = true,
            Timeline = [
                Animate(ribbon).OffsetX((0, -700), (0.35, 0, Ease.OutBack)), Animate(planLogo).Pop(0.2, Pace.Pop), .. cards.Select(Deal)],
        });
        // Both logos are listed so that one load fills the club's and the plan's.
        return new() { Logos = [logo, planLogo], ShortName = shortName, Strength = strength, Cards = cards, Timeline = timeline };
    }

    /// <summary>
    /// Drops a card onto the plan: it fades in at twice its final scale and shrinks while a tilt of
    /// 14 degrees, alternating in direction, straightens. Index 3, for example, starts at 0.45 +
    /// 0.39 = 0.84 seconds, tilted by -14.
    /// </summary>
    private static Track Deal(CharacterCard card, int index)
    {
        var at = DealStart + (index * DealStep);
        return Animate(card).FadeIn(at, Pace.Press)
            .Scale((at, 2 * CardScale), (at + Pace.Pop, CardScale, Ease.OutBack))
            .Rotation((at, index % 2 == 0 ? 14 : -14), (at + Pace.Pop, 0, Ease.OutCubic));
    }
}
