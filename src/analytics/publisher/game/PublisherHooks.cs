/*
 * Extends AnalyticsManager with calls that turn game facts into publisher events and queue them.
 * InitSkerry comes first: it hands the environment, the delegate and the user to the business
 * layer singleton, to which the match calls also go. The report methods build one event each and
 * queue it directly. A shared currency test divides the flows, so that a wallet currency is
 * reported as a currency flow and any other name as an item flow.
 */
using QuorVale.Content;

namespace QuorVale.Analytics.Publisher;

/// <summary>
/// The analytics manager's calls for the publisher's service. Calling them switches the integration on; the game does not.
/// </summary>
public static class PublisherHooks
{
    extension(AnalyticsManager manager)
    {
        /// <summary>Without the platform libraries' network manager there is no user yet, and so no session.</summary>
        public void InitSkerry()
        {
            // A missing network manager leaves the user null, and Setup is still called with that
            // null.
            manager.UserID = OptionalService.Get<IGameNetworkManager>()?.PlayerID;
            var environment = EnvironmentsDefinition.GetEnvironmentProperties(EnvironmentsDefinition.Production);
            // The manager keeps the same delegate instance that Setup receives, since an extension
            // block cannot hold instance state of its own.
            manager.SkerryDelegate = new SkerryBusinessLayerDelegate();
            SkerryBusinessLayer.Instance.Setup(environment, manager.SkerryDelegate, manager.UserID);
        }
    }

    /// <summary>
    /// With no receiver name, these members are static and are called on the type, as in
    /// AnalyticsManager.StringToLower(text).
    /// </summary>
    extension(AnalyticsManager)
    {
        /// <summary>Lower-cases the publisher's names; no text stays no text.</summary>
        [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
        public static string? StringToLower(string? text) => string.IsNullOrEmpty(text) ? text : text.ToLowerInvariant();

        public static void OnMatchStart_Skerry() => SkerryBusinessLayer.Instance.OnMatchStart();

        public static void OnSkerryMatchEnd_Skerry() => SkerryBusinessLayer.Instance.OnMatchEnd();

        public static void ReportCurrencyFlowEvent_Skerry(string context, long amount, string movement, string currencyName, string refId)
        {
            // Tests the name before it is lower-cased, because the constants are upper case: "GEM"
            // passes and is sent as "gem", while "gem" is dropped without a log entry.
            if (IsWalletCurrency(currencyName))
            {
                new CurrencyFlow
                {
                    Context = AnalyticsManager.StringToLower(context),
                    CurrencyAmount = amount,
                    CurrencyMovement = movement,
                    CurrencyName = AnalyticsManager.StringToLower(currencyName),
                    RefId = AnalyticsManager.StringToLower(refId),
                }.Queue();
            }
        }

        public static void ReportItemFlowEvent_Skerry(string context, int amount, string itemFamily, string itemName)
        {
            // The reverse of the currency flow's test, so a caller may report one change to both
            // methods and only one event results. "TICKET" is not among the wallet currencies here
            // and goes out as an item.
            if (!IsWalletCurrency(itemName))
            {
                new ItemFlow
                {
                    Context = AnalyticsManager.StringToLower(context),
                    ItemAmount = amount,
                    ItemFamily = itemFamily,
                    ItemName = AnalyticsManager.StringToLower(itemName),
                }.Queue();
            }
        }

        public static void ReportItemUpgradeEvent_Skerry(string itemId, string currencyName, long amount) =>
            new ItemUpgrade { ItemId = itemId, CurrencyName = currencyName, CurrencyAmount = amount }.Queue();

        // The fuller form for upgrades that also consume items. SerializeList turns each record
        // into a dictionary with item_id and amount; an empty list stays empty, but a null list
        // throws. Only the action is lower-cased.
        public static void ReportItemUpgradeEvent_Skerry(
            string action, double amount, string currencyName, string itemId, List<SkerryItemSpent> itemsSpent, int level, int star) =>
            new ItemUpgrade
            {
                Action = AnalyticsManager.StringToLower(action),
                CurrencyAmount = amount,
                CurrencyName = currencyName,
                ItemId = itemId,
                ItemsSpent = SkerryCustomData.SerializeList(itemsSpent),
                LevelPostUpgrade = level,
                StarPostUpgrade = star,
            }.Queue();

        public static void ReportVirtualCurrencyPurchaseEvent_Skerry(
            double amount, string currencyName, string productFamily, string productId, string purchaseEventId)
        {
            if (IsWalletCurrency(currencyName))
            {
                new VirtualCurrencyPurchase
                {
                    CurrencyAmount = amount,
                    CurrencyName = AnalyticsManager.StringToLower(currencyName),
                    ProductFamily = productFamily,
                    ProductId = productId,
                    VirtualPurchaseEventId = purchaseEventId,
                }.Queue();
            }
        }

        public static void ReportTutorialFunnelEvent_Skerry(string step) => new TutorialFunnel { Step = step }.Queue();

        public static void ReportExternalIdUpdateEvent_Skerry(string id, string type) =>
            new ExternalIdUpdate { Id = id, Type = AnalyticsManager.StringToLower(type) }.Queue();

        public static void ReportClientInitExtendedEvent_Skerry(string notificationId, string pushToken, int userVar) =>
            new ClientInitExtended { NotificationId = notificationId, PushToken = pushToken, UserVar = userVar }.Queue();
    }

    /// <summary>
    /// Exact, case-sensitive match; a null name gives false. Adding a currency here moves it from
    /// item flows to currency flows and lets its purchases through.
    /// </summary>
    private static bool IsWalletCurrency(string name) =>
        name is SkerryBusinessLayerDelegate.Gold or SkerryBusinessLayerDelegate.Gem or SkerryBusinessLayerDelegate.TradeVoucher;
}
