using QuorVale.Driver;

namespace QuorVale.Journeys;

/// <summary>Checks that what the game shows is what the server has stored.</summary>
internal static class Ledger
{
    public static void AssertAgreesWithServer(this Playthrough game) => Assert.Empty(game.DisagreementsWithServer());
}
