/*
 * Keeps the opponent's points between 0 and 10 by clamping in the setter: 8 plus 5 gives 10, and 3
 * minus 5 gives 0.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>The opponent's ability points.</summary>
public sealed class AiAbilityPointBar : Behaviour
{
    private const int Capacity = 10;

    public int CurrentAP { get; private set => field = Math.Clamp(value, 0, Capacity); }

    public void IncreaseAP(int amount) => CurrentAP += amount;

    public void DecreaseAP(int amount) => CurrentAP -= amount;
}
