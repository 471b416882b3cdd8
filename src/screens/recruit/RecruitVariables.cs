/*
 * Holds the state and signals that the recruit screens share, each looked up by key through
 * Assets.Shared, so that writer and reader need no reference to each other.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Screens.Recruit;

public sealed class RecruitmentPackageVariable : ClassVariable<RecruitmentPackageData>;

/// <summary>What the list of banners, the detail screen and its carousel share.</summary>
public static class RecruitVariables
{
    public static RecruitmentPackageVariable SelectedPackage =>
        Assets.Shared("Recruit/SelectedPackage", () => new RecruitmentPackageVariable());

    public static StringVariable MiddleBaseballerID => Assets.Shared("Recruit/MiddleBaseballerID", () => new StringVariable());

    /// <summary>
    /// Raised after MiddleBaseballerID is set, also when the models are first arranged, so a
    /// listener can read the new ID at once.
    /// </summary>
    public static GameEvent MiddleBaseballerChanged => Assets.Shared("Recruit/MiddleBaseballerChanged", () => new GameEvent());

    public static GameEvent PauseCarousel => Assets.Shared("Recruit/PauseCarousel", () => new GameEvent());

    public static GameEvent ResumeCarousel => Assets.Shared("Recruit/ResumeCarousel", () => new GameEvent());
}
