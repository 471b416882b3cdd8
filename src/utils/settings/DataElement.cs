/*
 * Gives sections and values a name that is never null or empty and cannot change, and holds the
 * format settings as static state, so a change affects all stores in the process. The setters that
 * check their input throw before storing, which keeps the old value. A process reset brings the
 * defaults back.
 */
using System.Globalization;
using QuorVale.Runtime;

namespace QuorVale.Common.Settings;

/// <summary>A named section or value of a <see cref="DataSet"/>, and the format settings that all of them share.</summary>
public abstract class DataElement
{
    private const char DefaultCommentChar = '#';
    private const char DefaultSeparator = ',';

    static DataElement() => ProcessState.OnReset(RestoreDefaultFormat);

    protected DataElement(string name) => Name = RequireName(name);

    public static CultureInfo CultureInfo
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(value));
    } = DefaultCulture;

    public static IReadOnlyList<char> ValidCommentChars { get; set; } = DefaultCommentChars;

    public static char PreferredCommentChar
    {
        get;
        // The check uses the list as it is now; replacing ValidCommentChars later does not check
        // the preferred character again.
        set => field = ValidCommentChars.Contains(value)
            ? value
            : throw new ArgumentException($"The specified char '{value}' is not allowed as a comment char.");
    } = DefaultCommentChar;

    public static char ArrayElementSeparator
    {
        get;
        set => field = value != '\0' ? value : throw new ArgumentException("Zero-character is not allowed.");
    } = DefaultSeparator;

    public static bool OutputRawStringValues { get; set; }

    public static bool IgnoreInlineComments { get; set; }

    public static bool IgnorePreComments { get; set; }

    public static bool SpaceBetweenEquals { get; set; }

    public string Name { get; }

    /// <summary>A mark for the owner of the store; the model never sets or clears it.</summary>
    public bool IsOutOfSync { get; set; }

    /// <summary>
    /// InvariantCulture is read-only, so each call clones a writable copy, and changes made to one
    /// copy do not survive a reset.
    /// </summary>
    private static CultureInfo DefaultCulture => (CultureInfo)CultureInfo.InvariantCulture.Clone();

    private static char[] DefaultCommentChars => [DefaultCommentChar, ';'];

    public override string ToString() => GetStringExpression();

    internal static string RequireName(string? name, string parameter = "name") =>
        string.IsNullOrEmpty(name) ? throw new ArgumentNullException(parameter) : name;

    protected abstract string GetStringExpression();

    private static void RestoreDefaultFormat()
    {
        CultureInfo = DefaultCulture;
        // The list must be restored before the preferred character, whose setter would throw if a
        // custom list lacked '#'.
        ValidCommentChars = DefaultCommentChars;
        PreferredCommentChar = DefaultCommentChar;
        ArrayElementSeparator = DefaultSeparator;
        OutputRawStringValues = IgnoreInlineComments = IgnorePreComments = SpaceBetweenEquals = false;
    }
}
