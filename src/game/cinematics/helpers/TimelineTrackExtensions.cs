/*
 * Looks up a director's tracks and changes what it finds: bindings, mute flags and the values in
 * clip templates. Public methods go through the GetOutputTrack and GetGroupTrack lookups, which
 * return null for a missing timeline or track, and the callers then do nothing. RequireTimeline is
 * the strict counterpart, used where a timeline must exist.
 */
using System.Diagnostics.CodeAnalysis;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Cinematics;

/// <summary>Finds, binds, mutes and fills in a director's tracks by name or index. A track that is not there is passed over.</summary>
public static class TimelineTrackExtensions
{
    /// <summary>
    /// The attribute tells the compiler that a false result means the track is not null, so callers
    /// need no second check.
    /// </summary>
    public static bool IsNullOrMute([NotNullWhen(false)] this Track? track) => track is not { Muted: false };

    extension(TimelineDirector director)
    {
        // The first track wins when several share a name, and muted tracks are found too.
        public Track? GetOutputTrack(string trackName) => director.Timeline?.OutputTracks.FirstOrDefault(track => track.Name == trackName);

        // Null means not found; a track of that name but of another type makes the cast throw.
        public T? GetOutputTrack<T>(string trackName)
            where T : Track => (T?)director.GetOutputTrack(trackName);

        // An index at or past the count gives null, so with three tracks index 3 finds nothing.
        public T? GetOutputTrack<T>(int trackIndex)
            where T : Track => director.Timeline?.OutputTracks is { } tracks && trackIndex < tracks.Count ? (T)tracks[trackIndex] : null;

        // Looks only at the root tracks, so a group nested in another group is not found.
        public GroupTrack? GetGroupTrack(string groupName) =>
            director.Timeline?.RootTracks.OfType<GroupTrack>().FirstOrDefault(group => group.Name == groupName);

        public void Bind(int trackIndex, SceneNode? objectToBind) =>
            director.BindIfFound(director.GetOutputTrack<Track>(trackIndex), objectToBind);

        public void Bind(string trackName, SceneNode? objectToBind) =>
            director.BindIfFound(director.GetOutputTrack(trackName), objectToBind);

        /// <summary>Binds pair by pair; nothing at all when the lists do not pair up.</summary>
        public void Bind(IReadOnlyList<int>? trackIndices, IReadOnlyList<SceneNode?>? objectsToBind)
        {
            // A null list on either side also ends here, because a missing count equals no number.
            // Two indices with three objects bind nothing, where Zip alone would have bound two.
            if (trackIndices is null || trackIndices.Count != objectsToBind?.Count)
            {
                return;
            }

            foreach (var (index, target) in trackIndices.Zip(objectsToBind))
            {
                director.Bind(index, target);
            }
        }

        public void MuteTrack(string trackName, bool muteOrUnmute) => director.GetOutputTrack(trackName)?.Muted = muteOrUnmute;

        public void MuteTrack(int trackIndex, bool muteOrUnmute) => director.GetOutputTrack<Track>(trackIndex)?.Muted = muteOrUnmute;

        public void MuteGroup(string groupName, bool muteOrUnmute)
        {
            if (director.GetGroupTrack(groupName) is not { } group)
            {
                return;
            }

            // The group's own flag is set along with those of its children, so the two stay in
            // step.
            foreach (var track in group.Children.Append(group))
            {
                track.Muted = muteOrUnmute;
            }
        }

        /// <summary>Sets what the track's first clip counts in the next play.</summary>
        public void SetRichTextUICounter(string trackName, int start, int end, string format = "{0}")
        {
            // A first clip of another kind is left alone.
            if (director.GetOutputTrack<RichTextUITextCounterTrack>(trackName)?.Clips[0] is RichTextUITextCounterClip clip)
            {
                (clip.Template.StartValue, clip.Template.EndValue, clip.Template.Format) = (start, end, format);
            }
        }

        /// <summary>Sets the ends of the track's first clip for the next play.</summary>
        public void SetSlider(string trackName, float start, float end)
        {
            if (director.GetOutputTrack<SliderTrack>(trackName)?.Clips[0] is SliderClip clip)
            {
                (clip.Template.StartValue, clip.Template.EndValue) = (start, end);
            }
        }

        /// <summary>Sets the ends of all the track's clips for the next play.</summary>
        public void SetSliders(string trackName, float start, float end)
        {
            // Unlike SetSlider, this casts each clip, so one of another kind throws.
            foreach (var clip in director.GetOutputTrack<SliderTrack>(trackName)?.Clips.Cast<SliderClip>() ?? [])
            {
                (clip.Template.StartValue, clip.Template.EndValue) = (start, end);
            }
        }

        // For callers that cannot go on without a timeline, such as those that list unmuted tracks
        // or need the frame rate.
        internal Timeline RequireTimeline() => director.Timeline ?? throw new InvalidOperationException($"{director} has no timeline.");

        // The timeline is checked at the call, but the mute flags are read only as the result is
        // enumerated.
        internal IEnumerable<Track> UnmutedTracks() => director.RequireTimeline().OutputTracks.Where(track => !track.Muted);

        private void BindIfFound(Track? track, SceneNode? target)
        {
            // A null target is still passed on to SetBinding; only a missing track is skipped.
            if (track is not null)
            {
                director.SetBinding(track, target);
            }
        }
    }
}
