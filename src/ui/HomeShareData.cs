using QuorVale.KVD.Blueprint.Proto;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.UI;

/// <summary>What the home, onboarding and campaign screens tell one another over the data bus.</summary>
public static class HomeShareData
{
    /// <summary>A tour was chosen; <paramref name="Proto"/> holds its levels by number.</summary>
    public sealed record TourItemSelectData(string TourID, IReadOnlyDictionary<int, Mission> Proto);

    /// <summary>A level was chosen on the level map.</summary>
    public sealed record LevelItemSelectData(string CurrentTourId, Mission Data, bool IsUnlock);

    /// <summary>A mission was chosen from the mission list.</summary>
    public sealed record MissionSelectData(string CurrentTourId, Mission Data);

    /// <summary>A nation was chosen during onboarding.</summary>
    public sealed record NationalSelectionData(NationalClubRecord NationalClubRecord);

    /// <summary>A club was highlighted in the club list.</summary>
    public sealed record TeamSelectedData(string TeamIdSelected);

    /// <summary>The player's favourite club changed.</summary>
    public sealed record UpdateAvatarWithTeamId(string TeamId);

    /// <summary>The tutorial's recruit purchase was made, so the list of packages is out of date.</summary>
    public sealed record UpdateGachaPackage(bool IsBuyFTUE);
}
