using System.Globalization;
using QuorVale.KVD.App.Proto;

namespace QuorVale.Server.Players;

/// <summary>The packages that a player is offered today, one from each slot.</summary>
/// <remarks>The game asks once per start, so a list stays good past midnight until the player logs in or asks again.</remarks>
public sealed class DailyDeals(Account account)
{
    public DailyDealResponseProto Current()
    {
        DropIfOver();
        return account.State.Deals ??= new DailyDealResponseProto
        {
            Package = { account.Tables.DailyDeal.Slot.Select(slot => account.Dice.Pick(slot.Item, item => item.Weight).Package) },
            Next = NextTurnover(),
        };
    }

    internal bool Offers(string packageId) => account.State.Deals?.Package.Contains(packageId) ?? false;

    internal void DropIfOver()
    {
        if (account.Now >= account.State.Deals?.Next)
        {
            account.State.Deals = null;
        }
    }

    // In local time, because the shop screen counts down to the local midnight.
    private long NextTurnover()
    {
        var period = account.Tables.DailyDeal.Time;
        var shift = (long)(account.LocalTime.Offset - TimeOnly.Parse(period.Start, CultureInfo.InvariantCulture).ToTimeSpan()).TotalSeconds;
        return account.Now + period.Duration - (account.Now + shift) % period.Duration;
    }
}
