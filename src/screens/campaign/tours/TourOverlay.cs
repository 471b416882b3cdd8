using QuorVale.Runtime;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;

namespace QuorVale.Screens.Campaign;

/// <summary>Celebrates a tour over the whole screen, until it is tapped or has stood long enough.</summary>
public sealed class TourOverlay : Component
{
    private const float TimeDelayToClose = 10;

    public required Image Background { get; init; }

    public required Image Logo { get; init; }

    public required Label Headline { get; init; }

    public required Label TextTourName { get; init; }

    public required SceneNode TextUnlocked { get; init; }

    /// <summary>Without a headline for a finished tour, whose name, background and logo say it all.</summary>
    public async Task Present(Tour tour, string? headline, bool isUnlock)
    {
        (Background.Sprite, Logo.Sprite) = (
            CommonSpriteData.GetBGTourComplete(tour.TourId), CommonSpriteData.GetTourLogoSelection(tour.TourId));
        (Headline.Text, TextTourName.Text) = (headline ?? string.Empty, tour.Visual.Name);
        Headline.SetActive(headline is not null);
        TextUnlocked.SetActive(isUnlock);
        SetActive(true);
        var closesAt = Clock.Time + TimeDelayToClose;
        await Wait.Until(() => !SceneObject.ActiveInHierarchy || Clock.Time >= closesAt);
        TapToContinue();
    }

    public void TapToContinue() => SetActive(false);
}
