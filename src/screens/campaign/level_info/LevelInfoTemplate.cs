/*
 * Builds the node tree of the level popup and hands its parts to a LevelInfoUI, which fills them
 * once a level has been selected. Build composes the rows and takes out, through As, the parts
 * that the screen needs; Club and Objective make the repeated pieces, each with the behaviour that
 * later fills it. The button row and the locked notice are both built, and the screen shows one of
 * the two. Play has no wiring here because LevelInfoUI adds its own listener to it.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Screens.Rewards;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The two clubs face to face, the objectives, the prizes and the way in.</summary>
internal static class LevelInfoTemplate
{
    /// <summary>
    /// Sizes both the star row and the list of objective rows. The screen hides a row whose index
    /// has no objective, so a mission with two leaves the third inactive, while a fourth objective
    /// would get no row.
    /// </summary>
    private const int MostObjectives = 3;

    /// <summary>
    /// StarsItem is called twice for different uses: the item named Replay stands in the tree and
    /// is updated in place, while the one given as RewardItemBase stays outside it and is copied
    /// into Items for each first-time reward. The screen destroys the children of Items at each
    /// refresh, so nothing lasting may be put there; the caption stands beside it.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.LevelInfoPopup))]
    public static SceneObject Build()
    {
        // Held in an array because the same handlers serve as the column's children and as
        // TargetList, which the screen matches to the mission's objectives by index. A lazy
        // sequence would build new rows each time it was read, and the screen could then update
        // rows that are not shown.
        StarTargetHandler[] objectives = [.. Enumerable.Range(1, MostObjectives).Select(Objective)];
        return Popup.Create(
                nameof(LevelInfoUI),
                Popup.Title().As(out var title),
                Popup.Close().As(out var close),
                IconButton("Home", "home").CenteredAt(Anchor.TopLeft, 36, -26).OutsideLayout().As(out var home),
                Row(
                    Gap.None,
                    Club("Player", Tone.Blue).As(out var player),
                    Label("Versus", TextRole.Hero, "VS").InSize(100).Wide(130),
                    Club("Opponent", Tone.Red).As(out var opponent)),
                Row(
                    Gap.Medium,
                    Stars("Stars", MostObjectives, 84).As(out var stars),
                    IconButton("Info", "info", Tone.Navy).Sized(Sizes.Target).As(out var info)),
                Column("Objectives", Gap.Tiny, objectives).FillingWidth().As(out var targets),
                Row(
                    "Rewards",
                    Gap.Small,
                    Row(
                            "OneTimeRewards",
                            Gap.Small,
                            Label("Caption", TextRole.Tag, "First-time\nrewards").Colored(Palette.SecondaryText).Aligned(Anchor.Left),
                            Spacer(),
                            Row("Items", Gap.None).As(out var items))
                        .On(Surface.Well).FillingWidth().As(out var oneTime),
                    RewardsTemplate.StarsItem().Named("Replay").As(out var replay)).FillingWidth(),
                Row(
                    "Buttons",
                    Gap.Medium,
                    Button("EditTeam", "Edit Team", Tone.Blue).Wide(360).As(out var edit),
                    PriceButton("Play", "Play", GameConst.Currency.TICKET).Wide(480).Shining().As(out var play)).As(out var buttons),
                Row(
                    "Locked",
                    Gap.Small,
                    Icon("Lock", "lock"),
                    Label("Notice", TextRole.Body, "Win the level before this one to unlock it.").Wrapping(false)).As(out var locked))
            .With(new LevelInfoUI
            {
                ViewID = nameof(LevelInfoUI),
                BtnPlay = play,
                GroupButtonObject = buttons,
                TextNotUnlock = locked,
                TextMission = title.Label,
                Player = player,
                Opponent = opponent,
                ListStarMission = stars,
                StarTargetGroup = targets,
                TargetList = objectives,
                GroupOnetineRewards = oneTime,
                RootRewardOnetime = items.Transform,
                RewardItemBase = RewardsTemplate.StarsItem(),
                RewardItemRepeating = replay,
            }.As(out var screen))
            .Wiring(close, screen.ClosePopup)
            .Wiring(home, screen.BackToHome)
            .Wiring(info, screen.OpenInfo)
            .Wiring(edit, screen.OpenTeamManagementUI);
    }

    /// <summary>
    /// Both pictures start without a sprite, since ClubSummary sets them when its load ends. The
    /// name's fixed box of 360 by 160 has to hold the two lines, at sizes 50 and 90, of that
    /// class's name format.
    /// </summary>
    private static ClubSummary Club(string name, Tone tone) => Column(
            name,
            Gap.Tiny,
            Panel("Face", Surface.Tinted(tone), Icon("Portrait", sprite: null).Stretched(new Insets(10, 14, 10, 18)).As(out var portrait))
                .Sized(250).Containing(Icon("Crest", sprite: null, 140).CenteredAt(Anchor.BottomRight, -4, 50).As(out var crest)),
            Label("Name", TextRole.Title).Also(label => label.LineSpacing = 0.85f).Sized(360, 160).As(out var club),
            Row(Gap.Tiny, Icon("Icon", "strength", 52), Label("Strength", TextRole.Number).As(out var strength)).On(Surface.Pill))
        .Wide(370).SceneObject.Add(new ClubSummary { Crest = crest, Portrait = portrait, ClubName = club, Strength = strength });

    /// <summary>
    /// The number only names the node. Text and star are set later by UpdateObjectiveUI: an id such
    /// as hit_runs with the value 5 reads "hit runs: 5", and the star stays grey until the
    /// objective is met.
    /// </summary>
    private static StarTargetHandler Objective(int number) =>
        Row(
            $"Objective{number}",
            Gap.Small,
            Icon("Star", Art.Star, 56).As(out var star),
            Label("Text", TextRole.Tag).InSize(40).As(out var text),
            Spacer())
            .On(Surface.Well).FillingWidth().SceneObject.Add(new StarTargetHandler { ReachedStar = star, Description = text });
}
