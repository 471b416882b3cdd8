using QuorVale.Driver;
using QuorVale.Services;

namespace QuorVale.Journeys;

/// <summary>Checks that what the game shows is what the server has stored.</summary>
internal static class Ledger
{
    public static void AssertAgreesWithServer(this Playthrough game)
    {
        var record = game.Record;
        Assert.All(record.Resource.Values, held => Assert.Equal((held.Name, held.Amount), (held.Name, game.Balance(held.Name))));
        Assert.Equal(
            record.Team.Baseballers.Select(baseballer => baseballer.Id).Order(),
            game.Service<PlayerDataMaster>().PlayerData.ListBaseballers.Keys.Order());
    }
}
