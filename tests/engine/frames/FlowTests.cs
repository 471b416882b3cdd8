/*
 * Steps a HeadlessHost frame by frame to check when waits, background work, routines and asset
 * loads go on, and how their failures show. Each test gets a fresh host, and time moves only as
 * the test steps or awaits through it. The last test restarts the engine over one profile folder.
 */
using System.Collections;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class FlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Scaled_waits_stand_still_with_the_clock_and_unscaled_ones_do_not()
    {
        Clock.TimeScale = 0;
        var (scaled, unscaled) = (Wait.Seconds(1), Wait.UnscaledSeconds(1));
        _host.Step(60);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));

        Clock.TimeScale = 2;
        // At double speed one game second takes half a real one, 30 frames of 1/60: the 29th is
        // too early and the next completes it.
        _host.Step(29);
        Assert.False(scaled.IsCompleted);
        _host.Step();
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void A_forgotten_flow_logs_its_failure_but_not_its_cancellation()
    {
        using var cancellation = new CancellationTokenSource();
        FailLater("heard", CancellationToken.None).Forget();
        FailLater("cancelled", cancellation.Token).Forget();
        // Cancelled before any frame, so the second flow ends in its wait and never reaches its
        // own throw.
        cancellation.Cancel();
        _host.Step(2);

        _host.ExpectError("heard");
        Assert.Empty(_host.Errors);

        static async Task FailLater(string message, CancellationToken token)
        {
            await Wait.NextFrame(token);
            throw new InvalidOperationException(message);
        }
    }

    [Fact]
    public void Slow_work_takes_one_frame_of_game_time_and_resumes_on_the_main_thread()
    {
        var resumedOn = _host.Await(Load());

        // The 50 ms of sleep would span several frames in real time, yet the frame count moves by
        // one.
        Assert.Equal((Environment.CurrentManagedThreadId, 1), (resumedOn, Clock.FrameCount));

        static async Task<int> Load()
        {
            await Background.Run(() => Thread.Sleep(50));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_begins_at_once_runs_nested_ones_and_stops_with_its_object()
    {
        var owner = SceneObject.Spawn("Owner").Add<Mask>();
        var steps = 0;
        var routine = owner.StartRoutine(Outer());
        Assert.Equal(1, steps);

        _host.Step(2);
        owner.SetActive(false);
        _host.Step(2);

        // One step at the start and one in each of two frames make 3; the two frames after the
        // owner is switched off add none.
        Assert.Equal((3, false), (steps, routine.IsRunning));

        IEnumerator Outer()
        {
            while (true)
            {
                yield return Inner();
            }
        }

        IEnumerator Inner()
        {
            steps++;
            yield return null;
        }
    }

    [Fact]
    public void An_asset_load_never_ends_in_the_callers_frame_and_a_missing_key_fails_it()
    {
        Assets.Add("Greeting", "hello");
        var (known, missing) = (Assets.LoadAsync<string>("Greeting"), Assets.LoadAsync<string>("Farewell"));
        // Not done even though the asset is already registered.
        Assert.False(known.IsDone);

        Assert.Equal("hello", _host.Await(known.Task));
        Assert.Throws<InvalidKeyException>(() => _host.Await(missing.Task));
    }

    [Fact]
    public void Preferences_survive_a_kill_and_a_damaged_file_is_set_aside()
    {
        GameHost.Preferences.SetInt("Stars", 7);
        _host.RestartEngine();
        Assert.Equal(7, GameHost.Preferences.GetInt("Stars"));

        // Cuts the JSON off in mid-string, as a broken write would. Single also checks that the
        // profile holds just one file.
        File.WriteAllText(Directory.GetFiles(_host.ProfileFolder).Single(), "{ \"Stars");
        _host.RestartEngine();
        Assert.False(GameHost.Preferences.HasKey("Stars"));
        Assert.Single(Directory.GetFiles(_host.ProfileFolder, "*.damaged"));
    }
}
