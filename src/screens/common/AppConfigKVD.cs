using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens;

/// <summary>The application's links to the web.</summary>
public static class AppConfigKVD
{
    public const string ANDROID_STORE_PREFIX = "market://details?id=";
    public const string IOS_STORE_PREFIX = "itms-apps://app/id";

    /// <summary>The game is in no store, so there is no page to link to.</summary>
    public static string StoreLink() => string.Empty;

    public static void OpenAppStore() => GameHost.OpenLink(StoreLink());

    public static void OpenTermOfServices() => Open(links => links.TermOfService);

    public static void OpenPrivacyPolicy() => Open(links => links.PrivacyPolicy);

    public static void OpenFeedbackForm() => Open(links => links.FeedbackForm);

    private static void Open(Func<KvdMiscParamBlueprint, string> choose) =>
        GameHost.OpenLink(
            CoreDependencyContext.TryGet<BlueprintDataLoader>(out var tables) ? choose(tables.Get<MiscParamBlueprint>().Data) : null);
}
