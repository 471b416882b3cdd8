/*
 * Checks the one-instance rule of Singleton, the routines run by RoutineDispatcher and the links
 * announced by DeepLinks. Callbacks write to Heard, and the tests compare that list around calls
 * to Host.Step, which pins down the frame of an event as well as its order. TwoSteps is the shared
 * routine, and Mascot counts how often it was initialized.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class SingletonTests : SceneTest
{
    [Fact]
    public void The_first_instance_wins_and_none_is_made_after_its_end_until_a_reset()
    {
        var first = Mascot.Instance;
        // Reading Instance has already made a mascot, so the spawned one is destroyed at once and
        // the first stays in place.
        Assert.True(Spawn(new Mascot()).IsDestroyed);
        Assert.Same(first, Mascot.Instance);
        Assert.Equal((1, Scenes.Persistent), (first?.Initializations, first?.SceneObject.Scene));

        first?.DestroyNow();
        Assert.Null(Mascot.Instance);

        Mascot.ResetSingleton();
        // A count of 1 shows a new object, since the counter belongs to the instance.
        Assert.Equal(1, Mascot.Instance?.Initializations);
    }

    [Theory]
    [InlineData(false, "no error")]
    [InlineData(true, "boom")]
    public void A_routine_reports_its_end_once_and_a_second_framework_does_not_disturb_it(bool fails, string report)
    {
        RoutineDispatcher.Dispatch(TwoSteps(fails), failure => Heard.Add(failure?.Message ?? "no error"));
        // No frame has run yet: Dispatch itself carries the routine to its first yield.
        Assert.Equal(["one"], Heard);
        Assert.True(Live(FrameworkTemplate.Build()).IsDestroyed);

        // Five frames are more than the routine needs, so a report given twice would show up in
        // the list.
        Host.Step(5);

        Assert.Equal(["one", "two", report], Heard);
    }

    [Fact]
    public void A_stopped_routine_reports_nothing()
    {
        RoutineDispatcher.Stop(RoutineDispatcher.Dispatch(TwoSteps(fails: false), _ => Heard.Add("done")));

        Host.Step(5);

        Assert.Equal(["one"], Heard);
    }

    [Fact]
    public void Without_a_dispatcher_routines_can_be_neither_started_nor_stopped()
    {
        Scenes.FindFirst<RoutineDispatcher>()?.SceneObject.DestroyNow();

        // TwoSteps is an iterator, so creating it here runs none of its body and only the
        // dispatcher can throw.
        Action[] uses = [() => RoutineDispatcher.Dispatch(TwoSteps(fails: false)), () => RoutineDispatcher.Stop(TwoSteps(fails: false)), RoutineDispatcher.StopAll];

        Assert.All(uses, use => Assert.StartsWith("RoutineDispatcher could not find", Assert.Throws<InvalidOperationException>(use).Message));
    }

    [Fact]
    public void Deep_links_are_announced_one_a_frame_newest_first_and_foreign_ones_are_dropped()
    {
        var links = Spawn(new DeepLinks());
        links.OnDeeplinkEvent += Hear;
        // Hear is added twice on purpose; the single entry per link below shows that the repeated
        // subscription counts once.
        links.OnDeeplinkEvent += Hear;
        string?[] received =
        [
            "vantor://dl.action/reward?id=5", null, "", "vantor://shop", "other://dl.action/x",
            $"{DeepLinks.APP_HTTPS_DOMAIN}dl.action/shop?id=6",
        ];
        // Only the first and last entries have both an accepted start and dl.action, so two links
        // wait. The last received, with id 6, is announced first.
        Array.ForEach(received, links.OnDeeplink);
        // A repeated key throws to the caller, and the link is not queued, as the lists below
        // show.
        Assert.Throws<ArgumentException>(() => links.OnDeeplink("vantor://dl.action/x?id=1&id=2"));

        Host.Step();
        Assert.Equal(["shop?id=6 6"], Heard);
        Host.Step(5);
        Assert.Equal(["shop?id=6 6", "reward?id=5 5"], Heard);

        void Hear(object sender, DeeplinksData link) => Heard.Add($"{link} {link.Params["id"]}");
    }

    [Fact]
    public void A_test_link_that_repeats_a_key_is_passed_over_and_the_next_one_still_comes()
    {
        var links = Spawn(new DeepLinks { DebugLinks = ["vantor://dl.action/x?id=1&id=2", "vantor://dl.action/shop?id=6"] });
        links.OnDeeplinkEvent += (_, link) => Heard.Add($"{link}");

        // Unlike a direct OnDeeplink call, the test links do not let the repeated key's error out;
        // the first is skipped and the second arrives within three frames.
        links.FireDebugLink = true;
        Host.Step(3);

        Assert.Equal(["shop?id=6"], Heard);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_announcement_quietly()
    {
        var links = Spawn(new DeepLinks());
        // The failing handler must be subscribed first, because the empty list shows that the
        // handlers after it are not reached.
        links.OnDeeplinkEvent += (_, _) => throw new InvalidOperationException("boom");
        links.OnDeeplinkEvent += (_, link) => Heard.Add($"{link}");

        links.OnDeeplink("vantor://dl.action/shop");
        Host.Step();

        Assert.Empty(Heard);
        Assert.DoesNotContain(Host.Logged, entry => entry.Severity != LogSeverity.Info);
    }

    /// <summary>
    /// The first part runs when the routine is started and each yield waits for a frame, so a
    /// failure comes only after "two" was heard.
    /// </summary>
    private IEnumerator TwoSteps(bool fails)
    {
        Heard.Add("one");
        yield return null;
        Heard.Add("two");
        yield return null;
        if (fails)
        {
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Mascot : Singleton<Mascot>
    {
        public int Initializations { get; private set; }

        protected override void Initialize() => Initializations++;
    }
}
