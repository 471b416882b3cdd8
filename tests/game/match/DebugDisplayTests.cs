/*
 * Checks how TempShowFieldEngineResult puts messages, player names and simulation results on its
 * labels and panels. Each test creates its HeadlessHost first, then calls the Report helper, which
 * builds the component with a concept number and adds it to the active scene. From there the tests
 * drive it through its methods, its Enabled switch and the host's clock. The concept number
 * selects the behaviour under test: 1 shifts the panel, 2 lists styles and steps.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class DebugDisplayTests
{
    [Fact]
    public void A_message_stays_three_seconds_of_game_time_and_the_result_panel_waits_to_be_shown()
    {
        using var host = new HeadlessHost(new HostOptions { FrameSeconds = 0.1f });
        var report = Report(concept: 5);
        Assert.True(report.DisplayText.SceneObject.ActiveSelf);
        Assert.False(report.ResultPanel.ActiveSelf);

        var shown = report.ShowTextAndDelayCloseAsync("Ready");
        host.Advance(1);
        // At scale 0 the next five seconds do not count. The message has had 1 + 1.8 = 2.8 seconds
        // when it must still be up and 3.1 when it must be gone, which leaves a frame of 0.1 on
        // either side of three.
        Clock.TimeScale = 0;
        host.Advance(5);
        Clock.TimeScale = 1;
        host.Advance(1.8f);
        Assert.Equal((true, "Ready"), (report.DisplayText.SceneObject.ActiveSelf, report.DisplayText.Text));
        host.Advance(0.3f);
        Assert.True(shown.IsCompleted);
        Assert.False(report.DisplayText.SceneObject.ActiveSelf);

        // Both objects are switched on first, so that finding them off afterwards proves that
        // disabling the report hides them.
        report.ResultPanel.SetActive(true);
        report.DisplayText.SetActive(true);
        report.Enabled = false;
        Assert.Equal((false, false), (report.DisplayText.SceneObject.ActiveSelf, report.ResultPanel.ActiveSelf));
    }

    [Fact]
    public void The_first_concept_moves_the_result_panel_down_at_every_show_or_hide()
    {
        using var host = new HeadlessHost();
        var report = Report(concept: 1);
        // Read after the report has joined the scene, so a shift made while joining is not
        // counted. The 200 units below are the sum of one disable and one enable.
        var start = report.ResultPanel.Transform.LocalPosition;

        report.Enabled = false;
        report.Enabled = true;

        Assert.Equal(start - new Vector3(0, 200, 0), report.ResultPanel.Transform.LocalPosition);
    }

    [Fact]
    public void The_older_concepts_list_both_styles_and_every_step_of_the_pitch()
    {
        using var host = new HeadlessHost();
        var report = Report(concept: 2);
        var step = new GeneralStepSimulationResult(new FieldEngineConcept1_2());

        report.UpdateCurrentBatterPitcherNames("bb_01", "bb_02");
        report.ShowResultOnUIText("hard_swing", "curve_ball", [step, step]);

        Assert.Equal(("Batter: bb_01", "Pitcher: bb_02"), (report.BatterNameText.Text, report.PitcherNameText.Text));
        var line = step.ToStringIgnoreNullField();
        Assert.Equal(
            $"Batter Style: [hard_swing] \nPitcher Style: [curve_ball] \n*Step[1]: {line}\n*Step[2]: {line}\n",
            report.ResultPanelText.Text);
    }

    private static TempShowFieldEngineResult Report(int concept)
    {
        var panel = SceneObject.Ui("PitchReport");
        var report = new TempShowFieldEngineResult
        {
            DisplayText = Line("Message"),
            ResultPanel = panel,
            ResultPanelText = Line("Result"),
            BatterNameText = Line("Batter"),
            PitcherNameText = Line("Pitcher"),
            VarConceptSelection = new IntegerVariable { Value = concept },
        };
        Scenes.Active.Add(SceneObject.Ui("DebugPanels").With(report).Containing(panel, report.DisplayText));
        return report;
    }

    private static Label Line(string name) => SceneObject.Ui(name).Add(new Label());
}
