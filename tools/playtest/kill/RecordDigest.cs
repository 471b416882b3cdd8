using System.Globalization;
using QuorVale.Driver;
using QuorVale.Common.Settings;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Tables;
using QuorVale.Services;

namespace QuorVale.Playtest;

/// <summary>
/// What a player would call their record, in one line: balances, roster and stars. It is made alike from the server's copy and from
/// what the game shows, so that the two can be compared across a kill.
/// </summary>
/// <param name="Balances">By currency: the amount, and the moment from which a refilling currency counts its next refill.</param>
/// <param name="Roster">By baseballer id: level and star.</param>
/// <param name="Stars">By "tour/level": the stars won.</param>
/// <param name="Mark">A number that the bot counts up in the player's own saved values, which the game uploads.</param>
internal sealed record RecordDigest(
    SortedDictionary<string, CurrencyBalance> Balances, SortedDictionary<string, string> Roster, SortedDictionary<string, int> Stars)
{
    public const string MarkKey = "kill_mark";

    private const char Separator = ' ';

    public int Mark { get; init; }

    public static RecordDigest Of(PlayerProto player) => new(
        new(player.Resource.Values.ToDictionary(held => held.Name, held => new CurrencyBalance(held.Amount, held.Update)), StringComparer.Ordinal),
        new(player.Team.Baseballers.ToDictionary(held => held.Id, Grade), StringComparer.Ordinal),
        new(StarsOf(player.Pve.Campaign.SelectMany(tour => tour.Value.Level.Select(level => (tour.Key, level.Level_, level.Star)))), StringComparer.Ordinal))
    {
        Mark = int.TryParse(player.ClientData?.TextOf(DataSection.DefaultName, MarkKey), CultureInfo.InvariantCulture, out var mark) ? mark : 0,
    };

    /// <summary>What the game shows of the player, from its own services.</summary>
    public static RecordDigest Shown(Playthrough game)
    {
        var currencies = game.Service<PlayerDataCurrencies>().GetAllCurrency().Values;
        var roster = game.Service<PlayerDataMaster>().PlayerData.ListBaseballers.Values;
        var campaign = game.Service<CampaignData>().Campaigns;
        return new(
            new(currencies.ToDictionary(held => held.Id, held => held.Balance), StringComparer.Ordinal),
            new(roster.ToDictionary(held => held.Id, Grade), StringComparer.Ordinal),
            new(StarsOf(campaign.SelectMany(tour => tour.Value.Level.Select(level => (tour.Key, level.Level_, level.Star)))), StringComparer.Ordinal))
        {
            Mark = game.Service<UserProperties>().Get(MarkKey, 0),
        };
    }

    public static RecordDigest Parse(string text)
    {
        var digest = new RecordDigest(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal));
        var mark = 0;
        foreach (var entry in text.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            var (kind, key, value) = (entry[0], entry[2..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            switch (kind)
            {
                case 'c':
                    var parts = value.Split('@');
                    digest.Balances[key] = new(int.Parse(parts[0], CultureInfo.InvariantCulture), long.Parse(parts[1], CultureInfo.InvariantCulture));
                    break;
                case 'b':
                    digest.Roster[key] = value;
                    break;
                case 'm':
                    mark = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                default:
                    digest.Stars[key] = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
            }
        }

        return digest with { Mark = mark };
    }

    /// <summary>What differs from the other record, in words; empty when they are the same, but for a newer saved mark.</summary>
    public IEnumerable<string> DifferencesFrom(RecordDigest other)
    {
        if (Mark < other.Mark)
        {
            yield return $"the saved mark went back from {other.Mark} to {Mark}";
        }

        foreach (var id in Balances.Keys.Union(other.Balances.Keys))
        {
            var (mine, theirs) = (Settled(id, Balances, other.Balances), Settled(id, other.Balances, Balances));
            if (mine != theirs)
            {
                yield return $"{id} {theirs} became {mine}";
            }
        }

        foreach (var id in Roster.Keys.Union(other.Roster.Keys).Where(id => Roster.GetValueOrDefault(id) != other.Roster.GetValueOrDefault(id)))
        {
            yield return $"baseballer {id} {other.Roster.GetValueOrDefault(id, "missing")} became {Roster.GetValueOrDefault(id, "missing")}";
        }

        foreach (var level in Stars.Keys.Union(other.Stars.Keys).Where(level => Stars.GetValueOrDefault(level) != other.Stars.GetValueOrDefault(level)))
        {
            yield return $"level {level} had {other.Stars.GetValueOrDefault(level)} stars, now {Stars.GetValueOrDefault(level)}";
        }
    }

    /// <summary>
    /// What was won stays won: no baseballer lost, no level with fewer stars, no saved value older. The saved values are the device's
    /// own, so a copy that the server has not heard of yet may be newer.
    /// </summary>
    public IEnumerable<string> LossesFrom(RecordDigest earlier) =>
        earlier.Roster.Keys.Except(Roster.Keys).Select(id => $"baseballer {id} is gone")
            .Concat(earlier.Stars.Where(level => Stars.GetValueOrDefault(level.Key) < level.Value)
                .Select(level => $"level {level.Key} had {level.Value} stars, now {Stars.GetValueOrDefault(level.Key)}"))
            .Concat(Mark < earlier.Mark ? [$"the saved mark went back from {earlier.Mark} to {Mark}"] : []);

    public override string ToString() => string.Join(Separator, [
        .. Balances.Select(held => $"c:{held.Key}={held.Value.Amount}@{held.Value.Update}"),
        .. Roster.Select(held => $"b:{held.Key}={held.Value}"),
        .. Stars.Select(level => $"s:{level.Key}={level.Value}"),
        $"m:{MarkKey}={Mark}",
    ]);

    private static string Grade(BaseballerProto baseballer) => $"{baseballer.Level}/{baseballer.Star}";

    private static Dictionary<string, int> StarsOf(IEnumerable<(string Tour, int Level, int Star)> levels) =>
        levels.Where(level => level.Star > 0).ToDictionary(level => $"{level.Tour}/{level.Level}", level => level.Star);

    /// <summary>
    /// A refilling balance may have been brought up to date by one side and not by the other; both are settled to the later of
    /// their moments, where they must agree. A currency that one side lacks counts as none.
    /// </summary>
    private static int Settled(string id, SortedDictionary<string, CurrencyBalance> side, SortedDictionary<string, CurrencyBalance> otherSide)
    {
        var balance = side.GetValueOrDefault(id);
        var moment = Math.Max(balance.Update, otherSide.GetValueOrDefault(id).Update);
        return RegenerationRule.Of(GameTables.Shipped.Currency.Currency.GetValueOrDefault(id)).Regenerate(balance, moment).Amount;
    }
}
