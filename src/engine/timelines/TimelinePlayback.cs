namespace QuorVale.Runtime;

/// <summary>One play of a timeline: the mixers of its tracks, run in order for a director or an animator.</summary>
internal sealed class TimelinePlayback(Timeline timeline, TimelineDirector? director, Func<Track, SceneNode?> bindingOf)
{
    /// <summary>Sums of frame times fall a hair short of round durations; anything this close to the end is the end.</summary>
    public const double Tolerance = 1e-5;

    private readonly ITrackMixer[] _mixers = [.. timeline.OutputTracks.Select(track => track.CreateTrackMixer(director))];
    private double _shownTime;
    private bool _isStopped;

    /// <summary>Shows a time and fires no markers.</summary>
    public void Evaluate(double time) => Show(time, 0);

    /// <summary>The time at which playback lands after moving on from <paramref name="from"/>.</summary>
    public double TimeAfter(double from, double seconds, bool loops)
    {
        var time = Math.Max(from + seconds, 0);
        if (time < timeline.Duration - Tolerance)
        {
            return time;
        }

        return loops && timeline.Duration > 0 ? Math.Max(time, timeline.Duration) % timeline.Duration : timeline.Duration;
    }

    /// <summary>Shows the time that playback moved on to, then fires the markers that it passed.</summary>
    public void Advance(double from, double seconds, bool loops)
    {
        var to = TimeAfter(from, seconds, loops);
        Show(to, seconds);
        if (seconds <= 0 || (from >= timeline.Duration && timeline.Duration > 0))
        {
            return;
        }

        var reachesEnd = from + seconds >= timeline.Duration - Tolerance;
        FireMarkers(from, reachesEnd ? timeline.Duration + Tolerance : to);
        if (reachesEnd && loops)
        {
            FireMarkers(0, to);
        }
    }

    public void Stop()
    {
        _isStopped = true;
        for (var i = 0; i < _mixers.Length; i++)
        {
            if (!timeline.OutputTracks[i].IsSilenced)
            {
                _mixers[i].OnStopped(FrameOf(timeline.OutputTracks[i], 0));
            }
        }
    }

    private void Show(double time, double deltaTime)
    {
        _shownTime = Math.Clamp(time, 0, timeline.Duration);
        for (var i = 0; i < _mixers.Length && !_isStopped; i++)
        {
            if (!timeline.OutputTracks[i].IsSilenced)
            {
                _mixers[i].ProcessFrame(FrameOf(timeline.OutputTracks[i], deltaTime));
            }
        }
    }

    private void FireMarkers(double from, double before)
    {
        for (var i = 0; i < _mixers.Length; i++)
        {
            var track = timeline.OutputTracks[i];
            for (var m = 0; m < track.Markers.Count && !_isStopped && !track.IsSilenced; m++)
            {
                if (track.Markers[m].Time >= from && track.Markers[m].Time < before)
                {
                    track.Markers[m].Fire(FrameOf(track, 0));
                }
            }
        }
    }

    private TimelineFrame FrameOf(Track track, double deltaTime)
    {
        var binding = bindingOf(track);
        return new TimelineFrame(director, binding.IsAlive() ? binding : null, _shownTime, deltaTime, timeline.Duration);
    }
}
