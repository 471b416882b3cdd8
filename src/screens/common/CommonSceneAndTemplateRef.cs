/*
 * Gives screens one shared set of references to scenes and modals, so that they need not spell
 * asset keys themselves. Scene references wrap the name constants, while each modal reference
 * takes its key from its own property through Modal. A template joins in by carrying that same
 * key, as NoticeTemplate does with nameof in its Asset attribute. The message helpers at the end
 * all go through ShowDialogue, which opens the dialogue modal under the given root.
 */
using System.Runtime.CompilerServices;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>The scenes and the modals that screens send the player to. A modal's template has the entry's name as its key.</summary>
public static class CommonSceneAndTemplateRef
{
    /// <summary>
    /// The string is the scene's key and need not resemble the constant: the login scene is loaded
    /// as "Boot".
    /// </summary>
    public const string LoginScene = "Boot";
    public const string HomeScene = "Home";
    public const string GameScene = "Game";
    public const string GachaDetailScene = "GachaPackageDetailScene";
    public const string LockerRoomScene = "LockerRoom";
    public const string LockerRoomFTUEScene = "LockerRoomFTUE";
    /// <summary>
    /// Unlike the scene names above, this has no reference built from it below.
    /// </summary>
    public const string HOME_CANVAS_NAME = "SceneHomeUI";
    public const string BadAnswerTitle = "Something Wrong!";
    public const string BadAnswerText = "Data response has something wrong.\nPlease try again later!";

    /// <summary>
    /// Built once, when the class is initialized, so all callers share the same reference objects.
    /// </summary>
    public static AssetReference LoginSceneRef { get; } = new(LoginScene);
    public static AssetReference HomeSceneRef { get; } = new(HomeScene);
    public static AssetReference GameSceneRef { get; } = new(GameScene);
    /// <summary>
    /// The name comes from FieldScene, so it is kept in one place. SceneChanges prebuilds this
    /// scene and then loads it additively over the match's scene.
    /// </summary>
    public static AssetReference BaseBall3DFieldSceneRef { get; } = new(FieldScene.Name);
    public static AssetReference GachaDetailSceneRef { get; } = new(GachaDetailScene);
    public static AssetReference LockerRoomSceneRef { get; } = new(LockerRoomScene);
    public static AssetReference LockerRoomFTUE { get; } = new(LockerRoomFTUEScene);

    /// <summary>
    /// The property's name is the key, here "RetryPopup". Renaming a property therefore changes the
    /// key: uses through nameof follow, but a key written out as a string would no longer match.
    /// </summary>
    public static UIModalReference RetryPopup { get; } = Modal();
    public static UIModalReference LoadingPopup { get; } = Modal();
    public static UIModalReference UIWaitingResponse { get; } = Modal();
    public static UIModalReference IntroUI { get; } = Modal();
    public static UIModalReference UpdatePopup { get; } = Modal();
    public static UIModalReference SettingPopup { get; } = Modal();
    /// <summary>
    /// Inside this class the bare name means this property, which is why ShowDialogue writes
    /// UI.DialoguePopup to reach the type.
    /// </summary>
    public static UIModalReference DialoguePopup { get; } = Modal();

    public static UIModalReference RewardsUI { get; } = Modal();
    public static UIModalReference RewardPopUpUI { get; } = Modal();
    public static UIModalReference MailboxPopupUI { get; } = Modal();

    public static UIModalReference PlayModePopup { get; } = Modal();
    /// <summary>
    /// SceneChanges.ReturnToCampaign opens this list when the match has completed a tour, and
    /// LevelSelectionPopup otherwise.
    /// </summary>
    public static UIModalReference TourSelectionPopup { get; } = Modal();
    /// <summary>
    /// TourSelectionUI opens this one for a tapped tour while its VarSelectionLevelMap is true, and
    /// LevelSelectionPopup while it is false.
    /// </summary>
    public static UIModalReference MissionPopup { get; } = Modal();
    public static UIModalReference LevelSelectionPopup { get; } = Modal();
    public static UIModalReference LevelInfoPopup { get; } = Modal();

    public static UIModalReference TeamFormationUIModal { get; } = Modal();
    public static UIModalReference TeamUIBattingOrderPage { get; } = Modal();
    public static UIModalReference TeamReservesUIModal { get; } = Modal();
    public static UIModalReference SubstituteWarningPopup { get; } = Modal();
    public static UIModalReference ReleaseWarningPopup { get; } = Modal();
    public static UIModalReference CannotReleaseWarningPopup { get; } = Modal();

    public static UIModalReference PlayerRecruitmentPopup { get; } = Modal();
    public static UIModalReference GachaPackageDetailPopup { get; } = Modal();
    public static UIModalReference GachaSuccessBuyPackage { get; } = Modal();
    public static UIModalReference ShopPurchasePopup { get; } = Modal();
    public static UIModalReference OutOfCurrencyUI { get; } = Modal();
    /// <summary>
    /// The lower-case c is part of the key, so a template has to repeat this spelling.
    /// </summary>
    public static UIModalReference OutOfcurrencyShop { get; } = Modal();

    public static UIModalReference WelcomePopup { get; } = Modal();
    public static UIModalReference ChangeNamePopup { get; } = Modal();
    public static UIModalReference TeamSelectionPopup { get; } = Modal();
    public static UIModalReference NationalSelectionPopup { get; } = Modal();
    public static UIModalReference TutorialPreviewPopup { get; } = Modal();

    public static UIModalReference PreBattleUI { get; } = Modal();
    public static UIModalReference PausePopup { get; } = Modal();
    public static UIModalReference WinLoseUI { get; } = Modal();
    public static UIModalReference WinnerBannerUI { get; } = Modal();
    public static UIModalReference CheckStatsOf2PlayersUI { get; } = Modal();
    public static UIModalReference BoardScoreDetail { get; } = Modal();
    public static UIModalReference MatchEndUI { get; } = Modal();

    /// <summary>Shows a message above whatever is open.</summary>
    public static Task ShowDialogue(Transform? root, string title, string content) =>
        UI.DialoguePopup.ShowAsync(DialoguePopup, root, title, content);

    /// <summary>The message for a failure that the player can only try again.</summary>
    public static Task ShowError(Transform? root) => ShowDialogue(root, "Error!", "An error occurred.\nPlease check again.");

    /// <summary>The message for an answer that arrived but could not be read.</summary>
    public static Task ShowBadAnswer(Transform? root) => ShowDialogue(root, BadAnswerTitle, BadAnswerText);

    /// <summary>
    /// Call it without an argument from a property's initializer: the compiler then passes the
    /// property's name as the key. The empty default only makes the parameter optional.
    /// </summary>
    private static UIModalReference Modal([CallerMemberName] string key = "") => new(key);
}
