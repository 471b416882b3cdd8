using QuorVale.Services;

namespace QuorVale.Driver;

/// <summary>Compares what the game believes of the player with what the server has stored.</summary>
public static class RecordCheck
{
    /// <summary>
    /// Every difference in balances, roster, training, formation and campaign, in words; empty when they agree. A formation that the
    /// game still has to send is not a difference.
    /// </summary>
    public static List<string> DisagreementsWithServer(this Playthrough game)
    {
        game.WaitForIo();
        var record = game.Record;
        List<string> differences = [];
        var now = game.Calendar.GetUtcNow().ToUnixTimeSeconds();
        var currencies = game.Service<PlayerDataCurrencies>();
        foreach (var held in record.Resource.Values)
        {
            // Each side brings a refilling balance up to date when it next looks, so both are compared as of now.
            var shown = currencies.GetCurrencyById(held.Name);
            var rule = shown?.Rule ?? default;
            var server = rule.Regenerate(new(held.Amount, held.Update), now).Amount;
            var client = shown is null ? 0 : rule.Regenerate(shown.Balance, now).Amount;
            if (server != client)
            {
                differences.Add($"{held.Name}: the server has {server}, the game {client}");
            }
        }

        var player = game.Service<PlayerDataMaster>();
        var owned = player.PlayerData.ListBaseballers;
        var stored = record.Team.Baseballers.ToDictionary(baseballer => baseballer.Id);
        foreach (var id in stored.Keys.Union(owned.Keys).Order())
        {
            var (server, client) = (stored.GetValueOrDefault(id), owned.GetValueOrDefault(id));
            if ((server?.Level, server?.Star) != (client?.Level, client?.Star))
            {
                differences.Add($"{id}: the server has level {server?.Level} star {server?.Star}, the game {client?.Level} {client?.Star}");
            }
        }

        if (player.GetListModifiedFormationIndex() is [])
        {
            differences.AddRange(record.Team.Formation.Zip(player.SyncFormations)
                .Where(pair => !pair.First.Equals(pair.Second))
                .Select(pair => $"formation {pair.First.Index}: the server has {pair.First}, the game {pair.Second}"));
        }

        var campaign = game.Service<CampaignData>().Campaigns;
        foreach (var tour in record.Pve.Campaign.Keys.Union(campaign.Keys).Order())
        {
            // The server keeps a tour's total of stars for its own checks; the game adds them up when it needs them.
            var server = record.Pve.Campaign.GetValueOrDefault(tour)?.Clone();
            server?.TotalStar = 0;
            var client = campaign.GetValueOrDefault(tour)?.Clone();
            client?.TotalStar = 0;
            if (!Equals(server, client))
            {
                differences.Add($"{tour}: the server has {server}, the game {client}");
            }
        }

        return differences;
    }
}
