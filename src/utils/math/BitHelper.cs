/*
 * Forwards each call to Bit and takes its values by copy, so the result of SwapBit has to be
 * stored by the caller.
 */
using System.Numerics;

namespace QuorVale.Common;

/// <summary>The members of <see cref="Bit"/> that leave their flag set unchanged.</summary>
public static class BitHelper
{
    public static bool HasBit<T>(T value, int bit) where T : IBinaryInteger<T> => Bit.HasBit(value, bit);

    public static bool HasBit<T>(T value, Enum enumValue) where T : IBinaryInteger<T> => Bit.HasBit(value, enumValue);

    public static bool HasValue(int value, int value2) => Bit.HasValue(value, value2);

    /// <summary>
    /// The int mask is widened with its sign: a negative value2 also requires bits 32 to 63 of
    /// value to be set.
    /// </summary>
    public static bool HasValue(long value, int value2) => Bit.HasValue<long>(value, value2);

    public static T SwapBit<T>(T value) where T : IBinaryInteger<T> => Bit.SwapBit(value);

    public static T BitValue<T>(int bit) => Bit.BitValue<T>(bit);

    public static T BitValue<T>(Enum enumValue) => Bit.BitValue<T>(enumValue);
}
