using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Ways to rewind a director, to play a part of its timeline and to jump to a named clip.</summary>
public static class TimelineDirectorExtensions
{
    private const double Unset = -1;

    extension(TimelineDirector director)
    {
        /// <summary>Shows a time, then stops.</summary>
        public void Reset(double time = 0)
        {
            director.Show(time);
            director.Stop();
        }

        /// <summary>Stops, then shows a time.</summary>
        public void Reset2(double time = 0)
        {
            director.Time = time;
            director.Stop();
            director.Evaluate();
        }

        public void End() => director.Reset(director.Duration);

        /// <summary>Plays from a time, which <paramref name="force"/> shows at once.</summary>
        public void Play(double startTime, bool force = false)
        {
            director.Time = startTime;
            if (force)
            {
                director.Evaluate();
            }

            director.Play();
        }

        /// <summary>Plays from one time and pauses in the first frame at or past another, in place of any earlier such end.</summary>
        public void Play(double startTime, double endTime, bool force = false)
        {
            var helper = director.GetOrAdd<TimelineDirectorHelper>();
            foreach (var action in helper.RegisteredActions.ToArray())
            {
                helper.Updated -= action;
            }

            helper.Updated += PauseAtEnd;
            director.Play(startTime, force);

            void PauseAtEnd(double time)
            {
                if (time >= endTime)
                {
                    helper.Updated -= PauseAtEnd;
                    director.Pause();
                }
            }
        }

        public void Play(string markerTrackName, string markerClipName)
        {
            director.JumpTo(markerTrackName, markerClipName);
            director.Play();
        }

        /// <summary>Shows the start of the last clip of that name, or time 0; does nothing without an unmuted track of that name.</summary>
        public void JumpTo(string markerTrackName, string markerClipName)
        {
            var tracks = director.UnmutedTracks().Where(track => track.Name == markerTrackName).ToList();
            if (tracks.Count > 0)
            {
                director.Show(StartOfClip(tracks, markerClipName));
            }
        }

        /// <summary>Shows the start of the last clip of that name on any unmuted track, or time 0.</summary>
        public void JumpTo(string markerClipName) => director.Show(StartOfClip(director.UnmutedTracks(), markerClipName));

        /// <summary>From now on moves the time by hand at a scale, without playing. The end time is only stored.</summary>
        public void PlayTimeScale(float timeScale, double startTime = Unset, double endTime = Unset)
        {
            director.UpdateMode = DirectorUpdateMode.Manual;
            var helper = director.GetOrAdd<TimelineDirectorHelper>();
            if (IsSet(startTime))
            {
                director.Show(startTime);
                helper.StartTime = startTime;
            }

            if (IsSet(endTime))
            {
                helper.EndTime = endTime;
            }

            helper.TimeScale = timeScale;
        }

        public void SetSpeed(double speed) => director.Speed = speed;

        public int GetFrameOfTime(double time) => (int)(time / (1 / director.RequireTimeline().FrameRate));

        private void Show(double time)
        {
            director.Time = time;
            director.Evaluate();
        }
    }

    private static bool IsSet(double time) => Math.Abs(time - Unset) > TimelineDirectorHelper.Epsilon;

    private static double StartOfClip(IEnumerable<Track> tracks, string name) =>
        tracks.SelectMany(track => track.Clips).LastOrDefault(clip => clip.DisplayName == name)?.Start ?? 0;
}
