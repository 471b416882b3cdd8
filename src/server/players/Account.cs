using QuorVale.KVD.Model.Proto;
using QuorVale.Server.Storage;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Players;

/// <summary>One player's state at one moment, with the rules that may change it.</summary>
/// <remarks>A private copy, stored only when the whole call succeeds: a rule may refuse after it has made changes.</remarks>
public sealed class Account
{
    internal Account(PlayerState state, GameTables tables, TimeProvider calendar)
    {
        State = state;
        Tables = tables;
        LocalTime = calendar.GetLocalNow();
    }

    /// <summary>The part of the state that the game downloads.</summary>
    public PlayerProto Record => State.Player;

    public GameTables Tables { get; }

    /// <summary>Unix seconds.</summary>
    public long Now => LocalTime.ToUnixTimeSeconds();

    public Wallet Wallet => new(this);
    public Roster Roster => new(this);
    public Formations Formations => new(this);
    public Campaign Campaign => new(this);
    public Shop Shop => new(this);
    public DailyDeals Deals => new(this);
    public Rewards Rewards => new(this);
    public Inbox Inbox => new(this);
    public Receipts Receipts => new(this);
    public Identity Identity => new(this);
    public ClientData ClientData => new(Record.ClientData);

    internal PlayerState State { get; }

    internal DateTimeOffset LocalTime { get; }

    internal Dice Dice => field ??= new(State);
}
