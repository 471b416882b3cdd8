using System.Globalization;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Small rules that screens and flows share: team names, number texts, screen ratio classes and random draws.</summary>
public static class GameUtils
{
    public const string FORMAT_CURRENCY = "#,0";
    public const float RATIO_4_3 = 1.4f;
    public const float RATIO_16_9 = 1.8f;
    public const float RATIO_19_9 = 2.2f;
    public const float RATIO_20_9 = 2.3f;

    private const float RatioOffset = 0.2f;

    private static readonly NumberFormatInfo NumberFormat = new() { NumberGroupSeparator = " " };

    public enum ScreenResolution
    {
        Res_22_9,
        Res_20_9,
        Res_16_9,
        Res_19_9,
        Res_4_3,
    }

    /// <summary>A whole number in [min, max).</summary>
    public static int Random(int min, int max) => GameRandom.Source.Next(min, max);

    public static float Random(float min, float max) => (float)(((max - min) * GameRandom.Source.NextDouble()) + min);

    /// <summary>In effect, exact equality.</summary>
    public static bool CompareFloat(float x, float y) => MathF.Abs(x - y) < float.Epsilon;

    public static ScreenResolution GetResolution(float width = Screen.Width, float height = Screen.Height) =>
        ((height / width) - RatioOffset) switch
        {
            <= RATIO_4_3 => ScreenResolution.Res_4_3,
            <= RATIO_16_9 => ScreenResolution.Res_16_9,
            <= RATIO_19_9 => ScreenResolution.Res_19_9,
            <= RATIO_20_9 => ScreenResolution.Res_20_9,
            _ => ScreenResolution.Res_22_9,
        };

    public static bool IsResolution169(float width = Screen.Width, float height = Screen.Height) => height / width < RATIO_16_9;

    /// <summary>Groups the digits with blanks: "10 000".</summary>
    public static string ConvertToCurrencyNumber(int value) => value.ToString(FORMAT_CURRENCY, NumberFormat);

    public static string ConvertPrice(decimal value) => value.ToString("N", CultureInfo.CurrentCulture);

    /// <summary>Turns a baseballer's table id into the id that is shown and that assets are keyed by.</summary>
    public static string ReplaceBaseballerID(string value) => value.Replace("BB~", "");

    public static string ReplacePrefixSuper(string value) => value.Replace("_super", "");

    /// <summary>Formats a team name with all words but the last as {0} and the last as {1}.</summary>
    public static string FormatNameTeam(string fullName, string formatTeamName)
    {
        var words = fullName.Split(' ');
        return string.Format(CultureInfo.InvariantCulture, formatTeamName, string.Join(' ', words[..^1]), words[^1]);
    }

    /// <summary>Null when the table has no such team.</summary>
    public static string? GetNameTeam(
        string? teamId,
        bool isShortName,
        IReadOnlyDictionary<string, BaseballTeamBlueprint.Types.BaseballTeamRecord> teamRecords)
    {
        var team = teamId is null ? null : teamRecords.GetValueOrDefault(teamId);
        return isShortName ? team?.ShortName : team?.Name;
    }

    public static void SetLayerRecursive(Transform transform, string layerName) =>
        transform.SetLayer(Layers.Named(layerName), includeChildren: true);
}
