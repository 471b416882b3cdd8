/*
 * Tidies labels by case-sensitive substring tests and replacements, which return a text unchanged
 * when nothing matches, and groups the digits of amounts.
 */
using System.Globalization;

namespace QuorVale.Common;

/// <summary>Turns outcome labels, identifiers and amounts into the short texts that the screens show.</summary>
public static class StringHelper
{
    public const string TextStrike = "Strike";
    public const string TextFoul = "Foul";
    public const string TextDefault = "F/S";
    public const string TextFlyOut = "FO";
    public const string TextFlyOutDf = "Fly Out";

    public static string ReplaceSegmentStyle(string s)
    {
        // Tested first, so a label with both "Fly Out" and "Foul" becomes "FO", not "F/S".
        if (s.Contains(TextFlyOutDf))
        {
            return TextFlyOut;
        }

        return s.Contains(TextStrike) || s.Contains(TextFoul) ? TextDefault : s;
    }

    public static string RemoveUnderScore(string s) => s.Replace('_', ' ').Replace('-', ' ');

    /// <summary>
    /// Groups thousands with spaces: 1234567 gives "1 234 567". Smaller amounts leave the pattern's
    /// spaces in front, which Trim removes.
    /// </summary>
    public static string FormatCurrency(int s) => s.ToString("# ### ###;-# ###;0", CultureInfo.InvariantCulture).Trim();

    public static bool IsWrapped(string? checkString) => checkString is ['<', .., '>'];

    public static string CleanWrap(string checkString) => checkString.Replace("<", "").Replace(">", "");

    public static string RemoveSuffix(string s, string suffix) => s.EndsWithFast(suffix) ? s[..^suffix.Length] : s;
}
