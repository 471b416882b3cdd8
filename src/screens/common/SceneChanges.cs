using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>The journeys between scenes that several screens start: into a match, and home from one.</summary>
public static class SceneChanges
{
    /// <summary>Long enough for the overlay to have covered the screen.</summary>
    private const float CoverSeconds = 1f;

    public static void ShowMatchIntro() => Announce(new(IsShow: true, IsShowIntro: true));

    /// <summary>Loads the match and its field behind the intro, which must be up, and starts the match.</summary>
    /// <param name="betweenScenes">Awaited when the match's scene is there and the field is not yet.</param>
    /// <param name="isFirstMatch">
    /// A new player's first match rests a second longer under the intro once its field is there, and hides the intro before the
    /// field becomes the active scene.
    /// </param>
    public static async Task EnterMatch(Func<Task>? betweenScenes = null, bool isFirstMatch = false)
    {
        await Wait.Seconds(CoverSeconds);

        // The field is built with the match's scene, in the frame that the intro still covers, rather than in the first frame of the
        // match's scene, which its own overlay does not cover yet.
        GameAssets.PrebuildScene(CommonSceneAndTemplateRef.BaseBall3DFieldSceneRef);
        await GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.GameSceneRef, SceneLoadMode.Single);
        await (betweenScenes?.Invoke() ?? Task.CompletedTask);
        var field = await GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.BaseBall3DFieldSceneRef, SceneLoadMode.Additive);
        if (isFirstMatch)
        {
            await Wait.Seconds(CoverSeconds);
            Announce(new(IsShow: false, IsShowIntro: true));
            Scenes.SetActive(field);
            return;
        }

        Scenes.SetActive(field);
        Announce(new(IsShow: false, IsShowIntro: true));
    }

    /// <summary>Ends when the home scene is there; the loading screen then runs out by itself.</summary>
    public static async Task ReturnHome()
    {
        await LoadHome();
        Announce(new(IsShow: true, Status: true));
    }

    /// <summary>Goes on from home to the map of the tour, or to the list of tours when the match has completed one.</summary>
    /// <param name="isFromResult">
    /// Whether the way starts at a result screen that paid nothing. Then the map opens over the home screen and the loading screen is
    /// told that loading is done, so that it runs its bar out before it goes. From the rewards either list takes the home screen's
    /// place and the loading screen is hidden at once; the list of tours takes its place on both ways.
    /// </param>
    public static async Task ReturnToCampaign(CampaignData campaign, bool isFromResult = false)
    {
        // Set before the home scene wakes, and on the way to the list of tours as well as to the map: the home screen's tutorial
        // opens the map by itself unless it hears that a list is on its way, and would open a second one over either.
        campaign.IsLoadingToCampaign = true;
        await LoadHome();
        var (list, keepsHome) = campaign.IsCurrentTourCompleted
            ? (CommonSceneAndTemplateRef.TourSelectionPopup, false)
            : (CommonSceneAndTemplateRef.LevelSelectionPopup, isFromResult);

        await list.OpenAsync<UIModal>(GameVariables.RootCanvasHome.Value, keepPrevious: keepsHome);
        campaign.IsCurrentTourCompleted = false;
        Announce(isFromResult ? new(IsShow: true, Status: true) : new(IsShow: false));
    }

    private static async Task LoadHome()
    {
        Announce(new(IsShow: true));
        await Wait.Seconds(CoverSeconds);
        await GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.HomeSceneRef, SceneLoadMode.Single);
    }

    private static void Announce(LoadScene load) => new LazyDataInlet<LoadScene>().UpdateValue(load);
}
