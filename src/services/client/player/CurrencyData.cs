using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>The player's balance of one currency, with what the table says about its refilling.</summary>
public sealed class CurrencyData
{
    public required string Id { get; init; }

    public int Amount { get; set; }

    /// <summary>The Unix time from which the next refill counts.</summary>
    public long Update { get; set; }

    public bool AutoGenerate { get; set; }

    /// <summary>Seconds for each refill.</summary>
    public int GenerateTime { get; set; }

    public int GenerateAmount { get; set; }

    /// <summary>Where refilling stops; zero or less to stop at <see cref="MaxCapacity"/>.</summary>
    public int GenerateMax { get; set; }

    /// <summary>Zero or less for no limit.</summary>
    public int MaxCapacity { get; set; }

    public RegenerationRule Rule => new(GenerateMax > 0 ? GenerateMax : MaxCapacity, AutoGenerate ? GenerateTime : 0, GenerateAmount);

    public CurrencyBalance Balance
    {
        get => new(Amount, Update);
        set => (Amount, Update) = value;
    }
}
