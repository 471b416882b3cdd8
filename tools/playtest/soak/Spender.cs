using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Server.Tables;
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

    private static readonly Position[] Fielders =
    [
        Position.Pitcher, Position.Catcher, Position.FirstBaseMan, Position.SecondBaseMan, Position.ThirdBaseMan, Position.ShortStop,
        Position.LeftFielder, Position.CenterFielder, Position.RightFielder,
    ];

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

    /// <summary>Rounds over the fielders, least trained first, until a whole round buys nothing.</summary>
    private void Train()
    {
        game.OpenTeam();
        for (var round = 0; round < MostRounds; round++)
        {
            var bought = false;
            foreach (var position in Fielders.OrderBy(Progress))
            {
                bought |= TrainOnce(position);
            }

            if (!bought)
            {
                break;
            }
        }

        game.Tap("HomeTab");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    /// <summary>How far a fielder has come: stars first, then levels.</summary>
    private int Progress(Position position)
    {
        var id = game.Service<PlayerDataMaster>().GetSelectedFormation().Position[(int)position];
        var owned = game.Service<PlayerDataMaster>().GetBaseballer(id);
        return owned is null ? 0 : (owned.Star * 100) + owned.Level;
    }

    /// <summary>Buys the fielder's next level or star, if he can be afforded, and says whether he was.</summary>
    private bool TrainOnce(Position position)
    {
        game.OpenLockerRoom($"FieldCards/{position}");
        var before = Wallet();
        var upgrades = (LevelUps, StarUps);
        if (game.CanTap("RankPanel/Row/Upgrade") || game.CanTap("Upgrade"))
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
        var option = tables.Recruitment.Package.Single(package => package.Id == OpenBannerId).Option.Single(option => option.Amount == draws);
        return tables.Shop.Package[option.ShopId].Price.Currency[GameConst.Currency.TRADE_VOUCHER];
    }
}
