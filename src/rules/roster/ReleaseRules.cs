using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Rules;

/// <summary>Why a baseballer may not leave the roster, so that the game and the server refuse a release alike.</summary>
public enum ReleaseVerdict
{
    Allowed,
    NotOwned,

    /// <summary>He bats in the preset that the player plays with, which must keep its nine.</summary>
    BatsInSelectedPreset,

    /// <summary>The roster would hold fewer than a preset fields.</summary>
    TooFewLeft,
}

/// <summary>Which baseballers a player may release.</summary>
public static class ReleaseRules
{
    public const int FielderCount = 9;

    /// <summary>Where, among the values that the game keeps on the server, it says which preset the player plays with.</summary>
    public const string SelectedPresetSection = "TEAM";

    public const string SelectedPresetKey = "SELECTED_PRESET";

    /// <param name="presets">The player's presets; a preset may be mid-edit and break the rules that a saved one keeps.</param>
    /// <param name="selectedPreset">The index of the preset that the player plays with; one out of range means the nearest.</param>
    /// <param name="roster">The ids of the roster before the release.</param>
    public static ReleaseVerdict Judge(
        IReadOnlyList<Formation> presets, int selectedPreset, IReadOnlyCollection<string> roster, string leaver)
    {
        if (!roster.Contains(leaver))
        {
            return ReleaseVerdict.NotOwned;
        }

        if (SelectedOf(presets, selectedPreset)?.BattingOrder.Contains(leaver) == true)
        {
            return ReleaseVerdict.BatsInSelectedPreset;
        }

        return roster.Count <= FielderCount ? ReleaseVerdict.TooFewLeft : ReleaseVerdict.Allowed;
    }

    public static Formation? SelectedOf(IReadOnlyList<Formation> presets, int index) =>
        presets.Count == 0 ? null : presets[Math.Clamp(index, 0, presets.Count - 1)];
}
