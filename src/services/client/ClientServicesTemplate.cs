using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>The services that last for the whole run. They are ready once the analytics trackers have registered as well.</summary>
public static class ClientServicesTemplate
{
    public static SceneObject Build() => new SceneObject("Services")
        .With(new ServerTime(), new ServicesRequestDestroy(), new BlueprintDataLoader(), new I18NLocalizeManager())
        .With(new LoginServiceManager(), new GameBlueprintDataServiceManager(), new FieldEngineBattleServiceManager())
        .With(new ShopServices(), new ShopPurchasingService(), new PlayerShopData(), new UserRecruitmentService())
        .With(new PlayerDataMaster(), new PlayerDataCurrencies(), new BaseballerData(), new CampaignData(), new UserProperties())
        .With(new TeamLogoLoader(), new BaseballerAvatarLoader());
}
