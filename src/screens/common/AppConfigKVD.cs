using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens;

/// <summary>The application's links: the store's, and the terms and the privacy policy that the tables name.</summary>
public static class AppConfigKVD
{
    public const string ANDROID_STORE_PREFIX = "market://details?id=";
    public const string IOS_STORE_PREFIX = "itms-apps://app/id";

    /// <summary>The game is in no store, so there is no page to link to.</summary>
    public static string StoreLink() => string.Empty;

    public static void OpenAppStore() => OpenPage(StoreLink());

    public static void OpenTermOfServices() => OpenPage(Links()?.TermOfService);

    public static void OpenPrivacyPolicy() => OpenPage(Links()?.PrivacyPolicy);

    /// <summary>Hands the address to the system's browser, and expects nothing back.</summary>
    public static void OpenPage(string? address) => GameHost.OpenPage(address).Forget();

    /// <summary>The miscellaneous parameters, none before the tables are loaded.</summary>
    public static KvdMiscParamBlueprint? Links() =>
        CoreDependencyContext.TryGet<BlueprintDataLoader>(out var tables) ? tables.Get<MiscParamBlueprint>().Data : null;
}
