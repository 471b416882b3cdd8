using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Game.Match;

/// <summary>Reports a finished match to the server, credits what it grants and opens the post-match screens.</summary>
public sealed class MatchEnding : QuorBehaviour
{
    private const string ErrorTitle = "Something Wrong!";
    private const string BadAnswerText = "Data response has something wrong.\nPlease try again later!";
    private const string BrokenMatchText = "The match cannot go on.\nPlease try again later!";
    private const string UnsentWelcomeText = "The result could not reach the server yet.\nTap OK to send it again.";

    public required ShowPostMatchUI ShowPostMatchRef { get; init; }
    public TransformVariable VarRootCanvasGame { get; init; } = GameVariables.RootCanvasGame;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }

    private bool IsWelcomeMatch => UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 0) < 1;

    public async Task ShowEndGamePopup()
    {
        var rewards = await SendRequestBattleEnd();

        // The tutorial goes on from the welcome match's win into the next level, which opens only once that win is recorded, here and
        // on the server, and an end that failed records nothing: shown the result without it, the new player would be led to a level
        // shown as locked, with no Play button for the trainer to point at, and could go no further. Any other match can be played
        // again.
        while (rewards is null && IsWelcomeMatch)
        {
            await ShowError(UnsentWelcomeText);
            rewards = await SendRequestBattleEnd();
        }

        if (rewards is null)
        {
            ShowError(BadAnswerText).Forget();
        }

        ShowPostMatchRef.Open(rewards ?? new());
    }

    /// <summary>Gets the player out of a match that has failed and would otherwise stand still for ever.</summary>
    public async Task LeaveBrokenMatch()
    {
        await ShowError(BrokenMatchText);
        await SceneChanges.ReturnHome();
    }

    /// <summary>Null when the call failed; empty lists, after the error has been shown, when its answer could not be read.</summary>
    /// <remarks>
    /// Everything that the answer awards goes into the player's record, baseballers as well as currencies: the server has already
    /// put an awarded baseballer on the roster, and a record that took only the currencies would leave him out of the team screens
    /// until the next start.
    /// </remarks>
    private async Task<ListRewardDatas?> SendRequestBattleEnd()
    {
        var engine = Simulator.FieldEngine;
        var (tour, level) = (CampaignData.SelectedTourID.Value, CampaignData.SelectedLevel.Value);
        var achievements = engine.GetAchievementList(CampaignData.GetBlueprint().GetStarRewardNameList(tour, level));
        var answer = await BattleServiceManager.SendRequestBattleEnd(
            engine.MatchResult, level, tour, achievements.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)));
        if (answer is null)
        {
            return null;
        }

        if (answer.ResponseData is not { } response)
        {
            ShowError(BadAnswerText).Forget();
            return new();
        }

        return ListRewardDatas.Of(PlayerDataCurrencies.Grant(response.Awards, GameConst.CurrencySectionName.OTHER));
    }

    /// <summary>Ends when the message is dismissed.</summary>
    private async Task ShowError(string content)
    {
        var dialog = await CommonSceneAndTemplateRef.DialoguePopup.OpenAsync<DialoguePopup>(VarRootCanvasGame.Value);
        dialog?.SetData(new DialogueData { Title = ErrorTitle, Content = content });
        await Wait.While(() => dialog.IsAlive());
    }
}
