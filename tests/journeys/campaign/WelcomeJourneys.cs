/*
 * Covers the welcome popup of a new profile: its Play button, its two links and the timing of the
 * intro over the first match. The tests start a new game, press a button and then watch the wire,
 * the opened links or the LoadScene messages. The timing test compares two moments on the same
 * clock, the field's first appearance and the message that hides the intro.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Cinematics;
using QuorVale.InGameShareData;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Journeys;

public sealed class WelcomeJourneys
{
    private const string Play = "WelcomePopup/Window/Play";

    /// <summary>
    /// A player who taps Play again and again until the intro covers it, every few frames; the first match is started once and
    /// plays on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(12)]
    public void Play_tapped_again_until_the_intro_covers_it_starts_one_first_match(int framesApart)
    {
        using var game = Playthrough.Start(Profile.New);
        var play = game.WaitFor(Play).Require<Button>();
        play.Clicked.Invoke();
        // At most 40 clicks are made, one before the loop and 39 in it. The cover is checked
        // before the frames are stepped, so the last click can still come after the intro has
        // closed over the button.
        for (var taps = 1; taps < 40 && game.CanTap(Play); taps++)
        {
            game.Step(framesApart);
            play.Clicked.Invoke();
        }

        game.FollowTutorial(() => Scenes.Find(FieldScene.Name) is not null && game.Service<GemBoardView>().IsInputEnabled);
        // Two more seconds give a second start, if one was set off, time to reach the wire before
        // the calls are counted.
        game.Advance(2);

        Assert.Single(game.Wire.CallsTo(ServiceCodes.BattleStart));
    }

    [Fact]
    public void The_links_open_the_terms_and_the_privacy_policy_that_the_tables_name()
    {
        using var game = Playthrough.Start(Profile.New);
        game.WaitFor(Play);

        Array.ForEach(["Terms", "Privacy"], button => game.Tap(button));
        game.Advance(1);

        // Only the file names are compared, so the rest of each address may change in the tables.
        Assert.Equal(["terms.html", "privacy.html"], game.OpenedLinks.Select(link => Path.GetFileName(link.LocalPath)));
    }

    [Fact]
    public void The_first_match_rests_a_second_under_its_intro_once_the_field_is_there_and_then_shows_it()
    {
        using var game = Playthrough.Start(Profile.New);
        double? fieldAt = null;
        (double At, string? Active)? hidden = null;
        // Once set, the time is kept, so it stays that of the first step in which the field was
        // found.
        game.Stepped += () => fieldAt ??= Scenes.Find(FieldScene.Name) is not null ? Clock.Time : null;
        // Only a message that hides the screen with the intro flag is noted, together with the
        // scene active at that moment; others leave the value as it is.
        using var listening = DataBindingRegistry.Instance.Bind<LoadScene>(
            load => hidden = load is { IsShow: false, IsShowIntro: true } ? (Clock.Time, Scenes.Active.Name) : hidden);
        // Drops anything that binding itself may have delivered before Play is tapped.
        hidden = null;
        game.Tap(Play);
        game.StepUntil(() => hidden is not null && Scenes.Active.Name == FieldScene.Name);

        Assert.InRange(hidden!.Value.At - fieldAt!.Value, 0.98, 1.1);
        // The scene was noted when the message came, so the field becomes the active scene only
        // after the intro is told to go.
        Assert.Equal(CommonSceneAndTemplateRef.GameScene, hidden.Value.Active);
    }
}
