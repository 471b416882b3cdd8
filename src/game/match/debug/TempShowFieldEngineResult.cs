/*
 * Writes names, styles and simulation steps into labels it is given, whether or not their panel is
 * shown, so a panel activated later holds the latest text. A separate message label shows passing
 * notices.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>A text panel that tells the designers what the simulation did with each pitch.</summary>
public sealed class TempShowFieldEngineResult : QuorBehaviour
{
    private const float MessageSeconds = 3;

    public required Label DisplayText { get; init; }
    public required SceneObject ResultPanel { get; init; }
    public required Label ResultPanelText { get; init; }
    public required Label BatterNameText { get; init; }
    public required Label PitcherNameText { get; init; }
    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;

    public void UpdateCurrentBatterPitcherNames(string batterName, string pitcherName)
    {
        BatterNameText.Text = $"Batter: {batterName}";
        PitcherNameText.Text = $"Pitcher: {pitcherName}";
    }

    public void SetContentText(string content) => ResultPanelText.Text = content;

    /// <summary>
    /// Steps are numbered from 1; one that is not a GeneralStepSimulationResult leaves only its
    /// number, as the cast gives null.
    /// </summary>
    public void ShowResultOnUIText(string? batterStyle, string? pitcherStyle, IEnumerable<BaseStepSimulationResult> stepList) =>
        SetContentText(
        $"Batter Style: [{batterStyle}] \nPitcher Style: [{pitcherStyle}] \n"
        + string.Concat(
            stepList.Select((step, index) => $"*Step[{index + 1}]: {(step as GeneralStepSimulationResult)?.ToStringIgnoreNullField()}\n")));

    /// <summary>
    /// The task completes only once the label is hidden again, so a caller that awaits it is held
    /// for the full 3 seconds.
    /// </summary>
    public async Task ShowTextAndDelayCloseAsync(string content)
    {
        DisplayText.Text = content;
        DisplayText.SetActive(true);
        await Wait.Seconds(MessageSeconds);
        DisplayText.SetActive(false);
    }

    protected override void QuorOnEnable() => HideResult(showsMessage: true);

    protected override void QuorOnDisable() => HideResult(showsMessage: false);

    /// <summary>
    /// The result panel goes off on enabling and disabling alike; only the message label follows
    /// the flag.
    /// </summary>
    private void HideResult(bool showsMessage)
    {
        DisplayText.SetActive(showsMessage);
        DebugPanel.Show(ResultPanel, isShown: false, VarConceptSelection.Value);
    }
}
