using QuorVale.Server.Storage;

namespace QuorVale.Server.Players;

/// <summary>A player's own run of luck. It is stored with the player, so neither a restart nor anybody else's calls change it.</summary>
internal sealed class Dice
{
    private readonly Random _random;

    public Dice(PlayerState state)
    {
        _random = new Random(state.RandomSeed);
        state.RandomSeed = _random.Next();
    }

    public T Pick<T>(IReadOnlyCollection<T> choices, Func<T, int> weightOf)
    {
        var roll = _random.NextInt64(choices.Sum(choice => (long)weightOf(choice)));
        return choices.First(choice => (roll -= weightOf(choice)) < 0);
    }
}
