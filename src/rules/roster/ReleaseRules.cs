namespace QuorVale.Rules;

/// <summary>Why a baseballer may not leave the roster.</summary>
public enum ReleaseVerdict
{
    Allowed,
    NotOwned,

    /// <summary>The roster would hold fewer than a preset fields.</summary>
    TooFewLeft,
}

/// <summary>
/// Which baseballers a player may release. The game asks to release by id alone, so the rule takes nothing but the roster: wherever
/// the leaver stands in a preset, a substitute or a reserve takes his places.
/// </summary>
public static class ReleaseRules
{
    public const int FielderCount = 9;

    /// <param name="roster">The ids of the roster before the release.</param>
    public static ReleaseVerdict Judge(IReadOnlyCollection<string> roster, string leaver)
    {
        if (!roster.Contains(leaver))
        {
            return ReleaseVerdict.NotOwned;
        }

        return roster.Count <= FielderCount ? ReleaseVerdict.TooFewLeft : ReleaseVerdict.Allowed;
    }
}
