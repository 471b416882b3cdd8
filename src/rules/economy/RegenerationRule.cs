using QuorVale.Platform.Blueprint.Proto;

namespace QuorVale.Rules;

/// <summary>How a currency refills with time, as tickets do.</summary>
/// <remarks>
/// Only bringing a balance up to date refills it; a grant or a spend changes the balance as it stands, and the refills that are
/// due follow at the next update.
/// </remarks>
/// <param name="Ceiling">Where refilling stops, and the most that an update leaves; zero or less for no limit.</param>
/// <param name="PeriodSeconds">Zero or less for a currency that does not refill.</param>
/// <param name="AmountPerPeriod">What each whole period adds.</param>
public readonly record struct RegenerationRule(int Ceiling, int PeriodSeconds, int AmountPerPeriod)
{
    public bool Regenerates => PeriodSeconds > 0 && AmountPerPeriod > 0;

    public static RegenerationRule Of(CurrencyItem? currency) =>
        new(currency?.Capacity ?? 0, currency?.Generate?.Time ?? 0, currency?.Generate?.Amount ?? 0);

    public bool IsFull(int amount) => Ceiling > 0 && amount >= Ceiling;

    /// <summary>
    /// Adds the whole periods that have passed, up to the ceiling, then cuts a balance above the ceiling back to it. A balance that
    /// does not change keeps its time, so a full one keeps the time of its last refill.
    /// </summary>
    /// <remarks>
    /// A clock that has gone back adds nothing and takes nothing: counted as periods to take off, it would take back refills that
    /// were given, and the screen would drop below the balance that the server still holds: a balance that the server does not
    /// hold.
    /// </remarks>
    public CurrencyBalance Regenerate(CurrencyBalance balance, long now)
    {
        var (amount, update) = (balance.Amount, balance.Update);
        if (Regenerates && now > balance.Update)
        {
            var periods = (now - balance.Update) / PeriodSeconds;
            var refilled = int.CreateSaturating(balance.Amount + (Int128)periods * AmountPerPeriod);
            (amount, update) = IsFull(refilled)
                ? (Math.Max(balance.Amount, Ceiling), now)
                : (refilled, balance.Update + (periods * PeriodSeconds));
        }

        amount = IsFull(amount) ? Ceiling : amount;
        return amount == balance.Amount ? balance : new(amount, update);
    }

    /// <summary>Takes an amount that the caller has found affordable.</summary>
    /// <remarks>
    /// A balance spent from full starts its next period at the spend. A full balance keeps the time of its last refill, and counted
    /// from there the refill of what was spent would be due at once: a ticket spent would be back at the next update, a balance that
    /// the server does not hold.
    /// </remarks>
    public CurrencyBalance Spend(CurrencyBalance balance, int amount, long now) =>
        new(int.CreateSaturating((long)balance.Amount - amount), Regenerates && IsFull(balance.Amount) ? now : balance.Update);

    public CurrencyBalance Grant(CurrencyBalance balance, int amount) =>
        balance with { Amount = int.CreateSaturating((long)balance.Amount + amount) };

    /// <summary>The wait for the next refill, or null when none is coming.</summary>
    public long? SecondsUntilNext(CurrencyBalance balance, long now)
    {
        var current = Regenerate(balance, now);
        return Regenerates && !IsFull(current.Amount) ? current.Update + PeriodSeconds - now : null;
    }
}
