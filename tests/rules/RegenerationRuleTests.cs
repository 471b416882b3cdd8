/*
 * Pins how a RegenerationRule settles a balance, which is an amount with a time, at a given
 * moment. Regenerate adds the whole periods passed since that time, while Grant and Spend work on
 * the amount as it stands, so a side that needs the current amount must regenerate first. The long
 * run checks that how often a side regenerates does not change what it ends up with.
 */
namespace QuorVale.Rules.Tests;

public class RegenerationRuleTests
{
    private const long Now = 1_800_000_000;

    private static readonly RegenerationRule Tickets = new(Ceiling: 100, PeriodSeconds: 60, AmountPerPeriod: 1);

    /// <summary>
    /// At one ticket per 60 seconds, 150 seconds give two tickets and leave 30 seconds counted, so
    /// 90 becomes 92; from 98 the same two reach the ceiling and the time moves to Now.
    /// </summary>
    [Theory]
    [InlineData(90, 150, 92, 30)] // the unfinished period is kept
    [InlineData(98, 150, 100, 0)]
    [InlineData(90, 59, 90, 59)]
    [InlineData(100, 9000, 100, 9000)] // a full balance keeps its time
    [InlineData(130, 9000, 100, 0)] // a grant above the ceiling is cut back
    [InlineData(90, -600, 90, -600)] // the clock went back
    [InlineData(0, Now, 100, 0)]
    public void Whole_periods_refill_up_to_the_ceiling(int amount, long age, int expectedAmount, long expectedAge) =>
        Assert.Equal(new(expectedAmount, Now - expectedAge), Tickets.Regenerate(new(amount, Now - age), Now));

    [Fact]
    public void A_ticket_spent_from_a_full_balance_takes_a_whole_period_to_return()
    {
        var spent = Tickets.Spend(new(100, Now - 9000), 1, Now);

        Assert.Equal(60, Tickets.SecondsUntilNext(spent, Now));
        Assert.Equal(99, Tickets.Regenerate(spent, Now + 59).Amount);
        Assert.Equal(100, Tickets.Regenerate(spent, Now + 60).Amount);
        // The balance itself still says 99, but the refill due by then is counted, so there is
        // nothing to wait for.
        Assert.Null(Tickets.SecondsUntilNext(spent, Now + 60));
    }

    [Fact]
    public void A_grant_or_a_spend_below_full_leaves_the_due_refills_to_the_next_update()
    {
        // 150 seconds hold two due refills, which neither call adds or drops: 50 + 5 + 2 gives the
        // 57 below.
        CurrencyBalance stale = new(50, Now - 150);

        Assert.Equal(new(55, Now - 150), Tickets.Grant(stale, 5));
        Assert.Equal(new(45, Now - 150), Tickets.Spend(stale, 5, Now));
        Assert.Equal(new(57, Now - 30), Tickets.Regenerate(Tickets.Grant(stale, 5), Now));
    }

    /// <summary>The game updates its balance on a timer; the server updates its copy before each spend, as its check reads it.</summary>
    [Fact]
    public void A_side_that_looks_every_second_agrees_with_one_that_looks_only_before_spending()
    {
        // Refills of 2 under an odd ceiling overshoot it from 4, and grants of 3 pass it, so the
        // run meets the cut at the ceiling often.
        var rule = new RegenerationRule(Ceiling: 5, PeriodSeconds: 7, AmountPerPeriod: 2);
        var random = new Random(3);
        CurrencyBalance game = new(5, 0), server = game;
        for (var now = 1; now < 20_000; now++)
        {
            game = rule.Regenerate(game, now);
            var roll = random.Next(40);
            if (roll == 0)
            {
                (game, server) = (rule.Grant(game, 3), rule.Grant(server, 3));
            }
            else if (roll < 5 && game.Amount >= 3)
            {
                (game, server) = (rule.Spend(game, 3, now), rule.Spend(rule.Regenerate(server, now), 3, now));
            }

            Assert.Equal(rule.Regenerate(game, now).Amount, rule.Regenerate(server, now).Amount);
        }
    }

    [Fact]
    public void A_currency_without_a_table_record_neither_refills_nor_overflows()
    {
        var gold = RegenerationRule.Of(null);

        Assert.Equal(new(5, 0), gold.Regenerate(new(5, 0), Now));
        Assert.Equal(int.MaxValue, gold.Grant(new(int.MaxValue - 1, 0), 10).Amount);
    }

    [Fact]
    public void A_currency_that_does_not_refill_is_cut_back_to_its_capacity()
    {
        var capped = new RegenerationRule(Ceiling: 300, PeriodSeconds: 0, AmountPerPeriod: 0);

        // Without a period the cut leaves the time at 7, whereas the refilling rule moves it to
        // Now.
        Assert.Equal(new(300, 7), capped.Regenerate(new(400, 7), Now));
        Assert.Equal(new(400, 7), RegenerationRule.Of(null).Regenerate(new(400, 7), Now));
    }
}
