using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Server.Tables;
using QuorVale.KVD.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Playtest;

/// <summary>
/// Spends what the campaign has paid as a thrifty player would, through the screens: vouchers on recruits, then the best lineup,
/// then gold and tokens on the fielders, a level or a star at a time and the least trained first, so that the team grows evenly.
/// </summary>
internal sealed class Spender(Playthrough game)
{
    /// <summary>Draws on the open banner, by price: the ten-draw is the cheapest a head.</summary>
    private static readonly (string Button, int Draws)[] Draws = [("Buy3", 10), ("Buy2", 5), ("Buy1", 1)];

    /// <summary>As many reserves as there are fielders are trained at once, the rarest first.</summary>
    private const int ReservesInTraining = 9;

    private const string OpenBanner = "BigBannerRow0/Row/Banner";
    private const string OpenBannerId = "open_tryouts";
    private const int MostRounds = 40;

    /// <summary>What has been spent, by currency.</summary>
    public SortedDictionary<string, long> Spent { get; } = [];

    public int Recruits { get; private set; }

    public int LevelUps { get; private set; }

    public int StarUps { get; private set; }

    /// <summary>From home, and back there.</summary>
    public void Spend()
    {
        Recruit();
        Field();
        Train();
    }

    private void Recruit()
    {
        if (game.Balance(GameConst.Currency.TRADE_VOUCHER) < PriceOf(1))
        {
            return;
        }

        game.OpenBanner(OpenBanner);
        for (var round = 0; round < MostRounds; round++)
        {
            var vouchers = game.Balance(GameConst.Currency.TRADE_VOUCHER);
            if (Draws.FirstOrDefault(draw => vouchers >= PriceOf(draw.Draws)) is not ({ } button, var draws))
            {
                break;
            }

            game.Recruit(button);
            game.StepUntil(() => game.Balance(GameConst.Currency.TRADE_VOUCHER) < vouchers);
            Pay(GameConst.Currency.TRADE_VOUCHER, vouchers - game.Balance(GameConst.Currency.TRADE_VOUCHER));
            Recruits += draws;
        }

        game.Tap("Heading/Back");
        game.StepUntil(() => game.CanTap("Banners"));
        game.Tap("Back");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    /// <summary>The field and the batting order filled by strength, as their buttons do.</summary>
    private void Field()
    {
        game.OpenTeam();
        game.Tap("Buttons/AutoFill");
        ConfirmWarning();
        game.Tap("Buttons/BattingOrder");
        game.Tap("Buttons/AutoFill");
        ConfirmWarning();
        game.Tap("Buttons/Home");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    private void ConfirmWarning()
    {
        if (game.TryStepUntil(() => game.CanTap("Window/Ok"), seconds: 1))
        {
            game.Tap("Window/Ok");
        }

        game.Advance(0.5f);
    }

    /// <summary>
    /// Rounds over the fielders, least trained first, until a whole round buys nothing; then the same over the reserves who are rarer
    /// than some fielder, so that they can grow past him and be fielded.
    /// </summary>
    private void Train()
    {
        game.OpenTeam();
        var fielders = game.Service<PlayerDataMaster>().GetSelectedFormation().Position.Values.ToHashSet();
        TrainInRounds(fielders);
        var leastRare = fielders.Min(Rarity);
        TrainInRounds(Owned.Keys.Where(id => !fielders.Contains(id) && Rarity(id) > leastRare)
            .OrderByDescending(Rarity).ThenByDescending(Progress).Take(ReservesInTraining));
        game.Tap("HomeTab");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    private void TrainInRounds(IEnumerable<string> baseballers)
    {
        List<string> trained = [.. baseballers];
        for (var round = 0; round < MostRounds; round++)
        {
            var bought = false;
            foreach (var id in trained.OrderBy(Progress).ToList())
            {
                bought |= TrainOnce(id);
            }

            if (!bought)
            {
                return;
            }
        }
    }

    private OrderedDictionary<string, BaseballerProto> Owned => game.Service<PlayerDataMaster>().PlayerData.ListBaseballers;

    private int Rarity(string id) => (int)(game.Service<BaseballerData>().GetBaseBallerRecord(id)?.Rarity ?? 0);

    /// <summary>How far a baseballer has come: stars first, then levels.</summary>
    private int Progress(string id) => Owned.GetValueOrDefault(id) is { } owned ? (owned.Star * 100) + owned.Level : 0;

    /// <summary>Buys the baseballer's next level or star, if he can be afforded, and says whether he was.</summary>
    private bool TrainOnce(string id)
    {
        OpenLockerRoom(id);
        var before = Wallet();
        var upgrades = (LevelUps, StarUps);
        if (game.CanTap("Upgrade"))
        {
            var isRankUp = game.TextOf("Upgrade").StartsWith("Rank up", StringComparison.Ordinal);
            game.Tap("Upgrade");
            if (isRankUp)
            {
                game.StepUntil(() => !Wallet().SequenceEqual(before));
                StarUps++;
            }
            else if (game.TryStepUntil(() => game.CanTap("Confirm"), seconds: 1))
            {
                game.Tap("Confirm");
                game.StepUntil(() => !Wallet().SequenceEqual(before));
                LevelUps++;
            }

            if (game.Shows("LevelUpPanel"))
            {
                game.Tap("Header/Back");
            }
        }

        foreach (var (currency, amount) in before)
        {
            Pay(currency, amount - game.Balance(currency));
        }

        game.Tap("Header/Back");
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        return (LevelUps, StarUps) != upgrades;
    }

    /// <summary>A fielder's from his card; anyone else's by stepping through the roster from the pitcher's.</summary>
    private void OpenLockerRoom(string id)
    {
        var formation = game.Service<PlayerDataMaster>().GetSelectedFormation().Position;
        if (formation.FirstOrDefault(place => place.Value == id) is { Value: not null } fielded)
        {
            game.OpenLockerRoom($"FieldCards/{(Position)fielded.Key}");
            return;
        }

        game.OpenLockerRoom("FieldCards/Pitcher");
        var name = game.Service<BaseballerData>().GetBaseBallerRecord(id)?.Visual.ShortName;
        for (var steps = 0; steps < Owned.Count && Scenes.FindAll<LockerRoomManager>().Single().BaseballerNameTxt.Text != name; steps++)
        {
            game.Tap("SceneLockerRoomUI/Next");
        }
    }

    private List<KeyValuePair<string, int>> Wallet() =>
        [.. game.Service<PlayerDataCurrencies>().GetAllCurrency().Select(held => KeyValuePair.Create(held.Key, held.Value.Amount))];

    private void Pay(string currency, long amount)
    {
        if (amount > 0)
        {
            Spent[currency] = Spent.GetValueOrDefault(currency) + amount;
        }
    }

    /// <summary>What that many draws on the open banner cost in vouchers, by the tables.</summary>
    private static int PriceOf(int draws)
    {
        var tables = GameTables.Shipped;
        var banner = tables.Recruitment.Package.Single(package => package.Id == OpenBannerId);
        var option = banner.Option.Single(option => option.Amount == draws);
        return tables.Shop.Package[option.ShopId].Price.Currency[GameConst.Currency.TRADE_VOUCHER];
    }
}
