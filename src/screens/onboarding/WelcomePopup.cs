using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Greets a new player, and leads straight into the first match.</summary>
public sealed class WelcomePopup : UIModal
{
    private const int FirstLevel = 1;

    private readonly LazyDataInlet<OpponentTeamSelected> _opponentInlet = new();

    public required Button ButtonOk { get; init; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private AttributionManager AttributionManager { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }
    [QuorDependency] private CampaignTourAnalyticsTracker CampaignTourAnalyticsTracker { get => Injected(field); set; }

    /// <summary>The first press starts the first match; the intro's overlay, once it covers the screen, takes the presses after it.</summary>
    /// <remarks>
    /// Once, where each press would start the flow: every press that reaches the button before the intro covers it, as a player
    /// tapping until something happens makes, would start another flow, which sends another battle start and loads the match's
    /// scenes again over a match already opening; that match then crashes ("was used before a … was registered") and is left.
    /// </remarks>
    public void OnClickPlay()
    {
        ButtonOk.Clicked.RemoveListener(OnClickPlay);
        StartGameFromFTUE().Forget();
    }

    /// <summary>The addresses of the two links, as the tables name them; none without the table.</summary>
    public string? TermsAndConditionsURL { get; private set; }

    public string? PrivacyPolicyURL { get; private set; }

    public void OnTCClick() => AppConfigKVD.OpenPage(TermsAndConditionsURL);

    public void OnPPClick() => AppConfigKVD.OpenPage(PrivacyPolicyURL);

    protected override void QuorAwake()
    {
        base.QuorAwake();
        ButtonOk.Clicked.AddListener(OnClickPlay);
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        var links = AppConfigKVD.Links();
        (TermsAndConditionsURL, PrivacyPolicyURL) = (links?.TermOfService, links?.PrivacyPolicy);
    }

    protected override void QuorOnDestroy()
    {
        base.QuorOnDestroy();
        ButtonOk.Clicked.RemoveListener(OnClickPlay);
    }

    private async Task StartGameFromFTUE()
    {
        var campaign = DataLoader.Get<CampaignCollection>();
        var tour = campaign.GetFirstTourID() ?? throw new InvalidDataException("No tour is open to a new player.");
        var isFirstTime = CampaignData.GetTourData(tour) is null;
        (CampaignData.SelectedLevel.Value, CampaignData.SelectedTourID.Value) = (FirstLevel, tour);
        SceneChanges.ShowMatchIntro();
        TutorialManager.Instance.UpdateData();

        // Nobody plays against his own club.
        var opponents = campaign.Data.Tours.First(entry => entry.TourId == tour).Level.Values.Select(level => level.Opponent).ToList();
        var opponent = opponents.Find(candidate => candidate.Team != PlayerDataMaster.PlayerData.TeamId.Value) ?? opponents[0];
        _opponentInlet.UpdateValue(new(opponent, campaign.GetStadiumName(tour)));
        await SceneChanges.EnterMatch(betweenScenes: () => StartOnServer(tour), isFirstMatch: true);
        if (isFirstTime)
        {
            AttributionManager.TrackEvent(AttributionManager.EVENT_TOUR_1);
            CampaignTourAnalyticsTracker.AnalyticsTourStartTracking(tour);
        }
    }

    /// <summary>Sends the match's start once; whether it arrives or not, the match goes on, and the server takes its end either way.</summary>
    private Task StartOnServer(string tour) => BattleServiceManager.SendRequestBattleStart(tour, FirstLevel);
}
