/*
 * Builds the scene object for the recruit list and connects it to PlayerRecruitPopup. Build
 * creates the scroller, the header and two row templates, one with a single big banner and one
 * with two small ones. BannerRow and Banner assemble those templates, and PlayerRecruitPopup picks
 * between them by the banner size of each group.
 */
using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>The page of recruit banners.</summary>
internal static class RecruitListTemplate
{
    /// <summary>
    /// The As(out ...) calls capture the list, back button and popup while the tree is being built,
    /// so each must stand earlier in the expression than its first use.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.PlayerRecruitmentPopup))]
    public static SceneObject Build() => Page.Create(
            nameof(PlayerRecruitPopup),
            ListViews.Recycling("Banners", Axis.Vertical, Gap.Medium, new Insets(Gap.Margin, Gap.Large + Gap.Small))
                .Stretched(new Insets(0, Sizes.HeaderHeight - Gap.Small, 0, 0)).As(out var list),
            Page.Header(
                "Recruit",
                Page.Back().As(out var back),
                Icon("Crest", sprite: null, 116).At(Anchor.Right, -Gap.Margin, 6).As(out var crest)
                    .With(new UpdateAvatarUser { Avatar = crest })))
        .With(new PlayerRecruitPopup
        {
            ViewID = nameof(PlayerRecruitPopup),
            IsFullScreen = true,
            Scroller = list,
            BannerRowHeigh = RecruitArt.BigSize.Y,
            BigBannerRowTemplate = BannerRow("BigBannerRow", Banner("Banner", RecruitArt.BigSize)),
            SmallBannerRowTemplate =
                BannerRow("SmallBannerRow", Banner("Left", RecruitArt.SmallSize), Banner("Right", RecruitArt.SmallSize)),
        }.As(out var popup))
        .Wiring(back, popup.In_OnPressCloseButton);

    /// <summary>
    /// The name doubles as the cell identifier, which keeps big and small rows apart for the
    /// scroller. The order of the banners is the order in which RecruitRowView fills them, so a
    /// group's first package goes to the left.
    /// </summary>
    private static RecruitRowView BannerRow(string name, params RecruitBannerView[] banners) =>
        Box(name, Row(Gap.Medium, banners).Stretched()).Add(new RecruitRowView { cellIdentifier = name, ChildBannerViewList = banners });

    /// <summary>
    /// The whole picture is the button. Every banner gets the same SelectedPackage variable, which
    /// a click fills with its own package and the detail popup then reads. The timer starts
    /// inactive, and RecruitBannerView shows it only for sales short enough to count down.
    /// </summary>
    private static RecruitBannerView Banner(string name, Vector2 size)
    {
        var picture = Picture(name, sprite: null).Sized(size.X, size.Y).Containing(
            Label("Title", TextRole.Title).Shaded(Tone.Yellow).Aligned(Anchor.Left)
                .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new Insets(Gap.Large, -118, 100, 22)).As(out var title),
            Icon("Onward", "chevron_right", 64).At(Anchor.BottomRight, -Gap.Medium, 36),
            Counter("TimeLeft", Art.Icon("clock")).Wide(330).At(Anchor.TopLeft, Gap.Large + Gap.Tiny, -32).Inactive().As(out var timer));
        timer.Label.Verbatim();
        var button = Pressable(picture);
        return button.SceneObject.Add(new RecruitBannerView
        {
            TitleText = title,
            BannerImage = picture,
            RemainTimeObject = timer,
            RemainTimeText = timer.Label,
            SelectPackageVar = RecruitVariables.SelectedPackage,
        }.As(out var banner)).Wiring(button, banner.InOnClick);
    }
}
