/*
 * Assembles the home scene from the other templates and returns its root nodes. Parts that others
 * depend on are built first and passed along: the inbox to the home page's mail button, the top
 * bar to the team tab, and the page modals to the navigation bar, which opens and closes them. The
 * private methods build the home page and its tour badge, offset by the heights of the bars to
 * stay clear of them.
 */
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Mail;
using QuorVale.Screens.Models;
using QuorVale.Screens.Shop;
using QuorVale.Screens.Team;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Home;

/// <summary>The hub between matches: the tab pages between the two bars, over a 3D backdrop.</summary>
internal static class HomeScene
{
    [SceneAsset(CommonSceneAndTemplateRef.HomeScene)]
    public static SceneNode[] Build()
    {
        // Built ahead of the home page, whose mail button captures it, but returned as a root node
        // of its own after the canvas.
        var inbox = InboxTemplate.Build();
        var home = HomePage(inbox);
        // One modal serves both the Base and the Clan tab, so it goes into the box just once.
        var comingSoon = ComingSoonTemplate.Build().Require<UIModal>();
        // TeamTemplate.Tab takes the top bar, so the bar must exist before the tabs are made,
        // although it is the last child of the box.
        var topBar = TopBarTemplate.Build();
        var (team, shop) = (TeamTemplate.Tab(topBar), ShopTemplate.Build());
        return
        [
            ModalHostTemplate.Build(),
            LoadingTemplate.Overlay(),
            CharacterCustomizationTemplate.Build().With(new AbilityLoader()),
            TeamTemplate.Services(),
            LockerRoomScene.Loader(),
            HomeBackdropTemplate.Build(),
            // The tab pages, the bars over them, and every screen opened from home over the bars, in that order, all under one box:
            // a screen opened under the parent of the home page is then drawn over the bars and takes the taps meant for it.
            RootCanvas(
                    CommonSceneAndTemplateRef.HOME_CANVAS_NAME,
                    sortingOrder: 0,
                    Box("Pages", home, comingSoon, team, shop, NavigationBarTemplate.Build(comingSoon, team, home, shop), topBar)
                        .Stretched()
                        .With(new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasHome }))
                .With(new RootUICanvas()),
            inbox,
        ];
    }

    /// <summary>
    /// This canvas sits inside the Pages box, which makes that box the parent under which
    /// HomeUIModal opens its screens. Play is handed to the modal, which adds its own listener on
    /// waking, while recruit and mail are wired here. Recruit stands 176 + 82 = 258 above the
    /// bottom, clear of the navigation bar.
    /// </summary>
    private static HomeUIModal HomePage(UserCustomerService inbox) => RootCanvas(
            "HomeUI",
            sortingOrder: 0,
            Badge().At(Anchor.TopLeft, Gap.Margin, -TopBarTemplate.Height - Gap.Medium),
            IconButton("Mail", "mail").Sized(124).At(Anchor.TopRight, -Gap.Margin, -TopBarTemplate.Height - Gap.Large).As(out var mail),
            Button("Recruit", "Recruit", Tone.Purple, "cards").Sized(390, 140)
                .At(Anchor.BottomLeft, Gap.Margin, NavigationBarTemplate.Height + 82).As(out var recruit),
            Button("Play", "Play", Tone.Green, "bats").Large(610)
                .At(Anchor.BottomRight, -Gap.Margin, NavigationBarTemplate.Height + 70).As(out var play))
        .SceneObject.Add(new HomeUIModal { ViewID = "HomeUI", BtnPlay = play }.As(out var page))
        .Wiring(recruit, page.OpenRecruitmentUI)
        .Wiring(mail, () => inbox.ShowMailBoxPopUpUIAsync().Forget());

    private static HudUITour Badge() => Row(
            "TourBadge",
            Gap.Small,
            Icon("Crest", sprite: null, 116).As(out var crest),
            Row(
                Gap.Tiny,
                Label("Level", TextRole.Value).InSize(38).Colored(Palette.SecondaryText).As(out var level),
                Spacer(Gap.Small),
                Icon("Star", Art.Star, 48),
                Label("Stars", TextRole.Number).As(out var stars)))
        .On(Surface.Raised).Padded(new Insets(Gap.Medium, Gap.Small, Gap.Medium, Gap.Medium))
        .SceneObject.Add(new HudUITour { ImageAvatar = crest, TextLevel = level, TextStar = stars });
}
