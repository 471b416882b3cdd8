using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens;

/// <summary>
/// The application's links: the store's, and the terms, the privacy policy and the feedback page, which ship with the game. Where no
/// browser opens one, the player is told in the game where to find it.
/// </summary>
public static class AppConfigKVD
{
    public const string ANDROID_STORE_PREFIX = "market://details?id=";
    public const string IOS_STORE_PREFIX = "itms-apps://app/id";

    public const string TermsTitle = "Terms of Service";
    public const string PrivacyTitle = "Privacy Policy";
    public const string FeedbackTitle = "Feedback";

    /// <summary>The game is in no store, so there is no page to link to.</summary>
    public static string StoreLink() => string.Empty;

    public static void OpenAppStore() => GameHost.OpenPage(StoreLink()).Forget();

    /// <param name="root">Where the message goes that tells the player when nothing could show the page.</param>
    public static Task OpenTermOfServices(Transform? root) => Open(root, TermsTitle, links => links.TermOfService);

    public static Task OpenPrivacyPolicy(Transform? root) => Open(root, PrivacyTitle, links => links.PrivacyPolicy);

    public static Task OpenFeedbackForm(Transform? root) => Open(root, FeedbackTitle, links => links.FeedbackForm);

    /// <summary>What the player is told when nothing could show the page.</summary>
    public static string NotOpened(Uri? page) => page switch
    {
        null => "This page is missing from this copy of the game.",
        { IsFile: true } => $"No browser could open this page. It comes with the game: open the file {Path.GetFileName(page.LocalPath)} "
            + $"in the folder {Path.GetRelativePath(AppContext.BaseDirectory, Path.GetDirectoryName(page.LocalPath) ?? "")} beside the "
            + "game in any browser.",
        _ => $"No browser could open this page. You can read it at {page.AbsoluteUri}",
    };

    // Handing the address over and expecting nothing back would leave a press on these buttons without any answer on a desktop
    // that has no browser set up, or in a copy whose table lacks the address: the player would take the button for broken and
    // never learn that the page ships beside the game. So a page that no browser showed is named in a message instead.
    private static async Task Open(Transform? root, string title, Func<KvdMiscParamBlueprint, string> choose)
    {
        var address = CoreDependencyContext.TryGet<BlueprintDataLoader>(out var tables) ? choose(tables.Get<MiscParamBlueprint>().Data) : null;
        if (!await GameHost.OpenPage(address))
        {
            await CommonSceneAndTemplateRef.ShowDialogue(root, title, NotOpened(GameHost.PageAddress(address)));
        }
    }
}
