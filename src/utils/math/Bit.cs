/*
 * Treats integers as sets of flags through shifts and masks. The enum overloads turn the value
 * into an index with IndexOf and call their int counterparts, so an enum member valued 3 means bit
 * 3, mask 8, and not mask 3. Methods with a ref parameter change the caller's variable; the others
 * return a result.
 */
using System.Numerics;

namespace QuorVale.Common;

/// <summary>Flag sets in 32-bit and 64-bit integers; a bit is named by an index, taken modulo the width, or by an enum value.</summary>
public static class Bit
{
    public static void AddBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value |= T.One << bit;

    public static void AddBit<T>(ref T value, Enum enumValue) where T : IBinaryInteger<T> => AddBit(ref value, IndexOf(enumValue));

    public static void ToggleBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value ^= T.One << bit;

    public static void ToggleBit<T>(ref T value, Enum enumValue) where T : IBinaryInteger<T> => ToggleBit(ref value, IndexOf(enumValue));

    /// <summary>
    /// Clearing a bit that is not set changes nothing: 7 without bit 1 is 5, and 5 stays 5.
    /// </summary>
    public static void ClearBit<T>(ref T value, int bit) where T : IBinaryInteger<T> => value &= ~(T.One << bit);

    public static void ClearBit<T>(ref T value, Enum enumValue) where T : IBinaryInteger<T> => ClearBit(ref value, IndexOf(enumValue));

    public static void ClearAllBit<T>(ref T value) where T : IBinaryInteger<T> => value = T.Zero;

    public static bool HasBit<T>(T value, int bit) where T : IBinaryInteger<T> => HasValue(value, T.One << bit);

    public static bool HasBit<T>(T value, Enum enumValue) where T : IBinaryInteger<T> => HasBit(value, IndexOf(enumValue));

    /// <summary>
    /// True only if all bits of value2 are present: 5 has 4 but not 6. A zero value2 is always
    /// contained. Comparing with the mask, not with &gt; 0, keeps the sign bit working.
    /// </summary>
    public static bool HasValue<T>(T value, T value2) where T : IBinaryInteger<T> => (value & value2) == value2;

    public static void SumValue<T>(ref T value, T value2) where T : IBinaryInteger<T> => value |= value2;

    /// <summary>
    /// A union, not an addition: 5 and 4 give 5.
    /// </summary>
    public static T SumValue<T>(T value1, T value2) where T : IBinaryInteger<T> => value1 | value2;

    public static T MinusValue<T>(T value1, T value2) where T : IBinaryInteger<T> => value1 & ~value2;

    public static T GetAnd<T>(T value1, T value2) where T : IBinaryInteger<T> => value1 & value2;

    /// <summary>Exchanges the two lowest bytes.</summary>
    public static T SwapBit<T>(T value) where T : IBinaryInteger<T>
    {
        var lowByte = T.CreateTruncating(byte.MaxValue);
        // The higher bytes stay put: 0x11223344 becomes 0x11224433. The last mask also strips the
        // sign bits that shifting a negative value right brings in.
        return (value >> 16 << 16) | ((value & lowByte) << 8) | ((value >> 8) & lowByte);
    }

    public static int BitValue(int bit) => 1 << bit;

    public static int BitValue(Enum enumValue) => BitValue(IndexOf(enumValue));

    /// <summary>The 64-bit mask; <typeparamref name="T"/> must be <see cref="long"/>.</summary>
    public static T BitValue<T>(int bit) => (T)(object)(1L << bit);

    public static T BitValue<T>(Enum enumValue) => BitValue<T>(IndexOf(enumValue));

    /// <summary>
    /// Unboxing demands an exact match, so an enum whose underlying type is not int throws
    /// InvalidCastException.
    /// </summary>
    private static int IndexOf(Enum enumValue) => (int)(object)enumValue;
}
