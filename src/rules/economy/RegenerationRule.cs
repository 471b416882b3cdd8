using QuorVale.Platform.Blueprint.Proto;

namespace QuorVale.Rules;

/// <summary>How a currency refills with time, as tickets do.</summary>
/// <remarks>
/// The game and the server bring a balance up to date at different moments, so every change first settles the periods that have
/// passed: the outcome then does not depend on how often either of them looked.
/// </remarks>
/// <param name="Ceiling">Where refilling stops; zero or less for no limit. Grants may exceed it.</param>
/// <param name="PeriodSeconds">Zero or less for a currency that does not refill.</param>
/// <param name="AmountPerPeriod">What each whole period adds.</param>
public readonly record struct RegenerationRule(int Ceiling, int PeriodSeconds, int AmountPerPeriod)
{
    public bool Regenerates => PeriodSeconds > 0 && AmountPerPeriod > 0;

    public static RegenerationRule Of(CurrencyItem? currency) =>
        new(currency?.Capacity ?? 0, currency?.Generate?.Time ?? 0, currency?.Generate?.Amount ?? 0);

    public bool IsFull(int amount) => Ceiling > 0 && amount >= Ceiling;

    /// <summary>Adds the whole periods that have passed. Never lowers a balance, even when the clock has gone back.</summary>
    public CurrencyBalance Regenerate(CurrencyBalance balance, long now)
    {
        if (!Regenerates || IsFull(balance.Amount) || now <= balance.Update)
        {
            return balance;
        }

        var periods = (now - balance.Update) / PeriodSeconds;
        var amount = int.CreateSaturating(balance.Amount + (Int128)periods * AmountPerPeriod);
        return IsFull(amount) ? new(Ceiling, now) : new(amount, balance.Update + periods * PeriodSeconds);
    }

    /// <summary>Takes an amount that the caller has found affordable. Time spent at a full balance earns nothing.</summary>
    public CurrencyBalance Spend(CurrencyBalance balance, int amount, long now)
    {
        var current = Regenerate(balance, now);
        var update = Regenerates && IsFull(current.Amount) ? now : current.Update;
        return new(int.CreateSaturating((long)current.Amount - amount), update);
    }

    public CurrencyBalance Grant(CurrencyBalance balance, int amount, long now)
    {
        var current = Regenerate(balance, now);
        return current with { Amount = int.CreateSaturating((long)current.Amount + amount) };
    }

    /// <summary>The wait for the next refill, or null when none is coming.</summary>
    public long? SecondsUntilNext(CurrencyBalance balance, long now)
    {
        var current = Regenerate(balance, now);
        return Regenerates && !IsFull(current.Amount) ? current.Update + PeriodSeconds - now : null;
    }
}
