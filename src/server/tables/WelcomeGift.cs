namespace QuorVale.Server.Tables;

/// <summary>The inbox message that greets a player who has finished the tutorial; its rewards map a currency id to an amount.</summary>
public sealed record WelcomeGift(string Title, string Content, int ValidDays, OrderedDictionary<string, int> Rewards);
