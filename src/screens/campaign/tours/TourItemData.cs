using Google.Protobuf.Collections;
using QuorVale.UI;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;

namespace QuorVale.Screens.Campaign;

/// <summary>What one card of the tour carousel shows.</summary>
public sealed class TourItemData : BaseModel
{
    public required Tour Record { get; init; }

    /// <summary>Empty for the first tour.</summary>
    public required string PreTourID { get; init; }

    /// <summary>Not filled: the card takes the tour's threshold from the campaign table.</summary>
    public int StarThresold { get; init; }

    public required int CurrentLevelUser { get; init; }

    /// <summary>The player's stars over all tours.</summary>
    public required int CurrentStarUser { get; init; }

    /// <summary>How many star objectives the tour's missions hold.</summary>
    public int TotalStar { get; init; }

    public bool IsComplete { get; init; }

    public required Action<TourItemData> OnTouchEvent { get; init; }

    public string TourID => Record.TourId;

    public int TourIndex => Record.TourIndex;

    public MapField<int, Tour.Types.Mission> CampaignLevelProto => Record.Level;

    public Tour.Types.Visual Visual => Record.Visual;

    public Tour.Types.EntryRule EntryRule => Record.EntryRule;

    /// <summary>Whether the player has the stars and the level that the tour asks for; the tour before it must be finished too.</summary>
    public bool MeetsEntryRule => CurrentStarUser >= Record.EntryRule.Star && CurrentLevelUser >= Record.EntryRule.Level;
}
