using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Plays a timeline until it stops or pauses. Value: its path, the start, the end, and whether it stays paused at that end. Without a
/// timeline at the path there is nothing to play, and the action waits for good.
/// </summary>
public sealed class TutorialActionPlayTimeline() : TutorialActionBase(TutorialActionType.PlayTimeline)
{
    public override void Execute()
    {
        var (start, end) = (Value.RequireSeconds(1, fallback: 0), Value.RequireSeconds(2, fallback: -1));
        var staysPaused = !Value.Has(3) || bool.Parse(Value.Text(3));
        if (TutorialObjectCollection.Find(Value.Text(0))?.Get<TimelineDirector>() is not { } director)
        {
            return;
        }

        director.Stopped += OnStopped;
        director.Paused += OnPaused;
        OnDispose(() =>
        {
            director.Stopped -= OnStopped;
            director.Paused -= OnPaused;
            director.Stop();
        });
        Play(director, start, end);

        void OnPaused(TimelineDirector paused)
        {
            Complete();
            if (!staysPaused)
            {
                paused.Play(end, force: true);
            }
        }
    }

    private void Play(TimelineDirector director, float start, float end)
    {
        if (start < 0)
        {
            // Only a playing director reports a pause.
            director.Play();
            director.Pause();
        }
        else if (end > 0)
        {
            director.Play(start, end, force: true);
        }
        else
        {
            director.Play(start, force: true);
        }
    }

    private void OnStopped(TimelineDirector director) => Complete();
}
