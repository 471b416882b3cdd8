namespace QuorVale.FieldEngine;

/// <summary>What a fielder does with the ball once he has it.</summary>
public enum NextThrow
{
    None,
    ToBase,

    /// <summary>To the middle infielder on his side of the field.</summary>
    Relay,
    ToShortStop,
}
