/*
 * Collects signal emitters by gathering tracks, flattening their markers and then, where asked,
 * filtering by signal. The overloads with a signal build on those without one, so muted tracks are
 * left out everywhere. Each call reads the timeline again and returns a new list.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Lists the signal emitters on a director's unmuted tracks, in the order of the tracks and of their markers.</summary>
public static class TimelineSignalExtensions
{
    extension(TimelineDirector director)
    {
        // Without a timeline this throws, as does the lookup by track name; the lookup by index
        // returns an empty list instead.
        public List<SignalEmitter> GetSignalEmitters() => EmittersOf(director.UnmutedTracks());

        // Several tracks may share the name, and the emitters of all of them are returned.
        public List<SignalEmitter> GetSignalEmitters(string trackName) =>
            EmittersOf(director.UnmutedTracks().Where(track => track.Name == trackName));

        public List<SignalEmitter> GetSignalEmitters(int trackIndex) =>
            director.GetOutputTrack<Track>(trackIndex) is { Muted: false } track ? EmittersOf([track]) : [];

        public List<SignalEmitter> GetSignalEmitters(SignalAsset signalAsset) => Sending(signalAsset, director.GetSignalEmitters());

        public List<SignalEmitter> GetSignalEmitters(string trackName, SignalAsset signalAsset) =>
            Sending(signalAsset, director.GetSignalEmitters(trackName));

        public List<SignalEmitter> GetSignalEmitters(int trackIndex, SignalAsset signalAsset) =>
            Sending(signalAsset, director.GetSignalEmitters(trackIndex));

        // Earliest by time, not by track order. MinBy gives null when there is no emitter, and the
        // first listed when times are equal.
        public SignalEmitter? GetFirstSignalEmitters(SignalAsset signalAsset) =>
            director.GetSignalEmitters(signalAsset).MinBy(emitter => emitter.Time);

        // The string is the name of the signal here, whereas in GetSignalEmitters it is the name
        // of a track.
        public SignalEmitter? GetFirstSignalEmitters(string signalName) =>
            director.GetSignalEmitters().Where(emitter => emitter.Asset?.Name == signalName).MinBy(emitter => emitter.Time);
    }

    private static List<SignalEmitter> EmittersOf(IEnumerable<Track> tracks) =>
        [.. tracks.SelectMany(track => track.Markers).OfType<SignalEmitter>()];

    private static List<SignalEmitter> Sending(SignalAsset signal, List<SignalEmitter> emitters) =>
        emitters.FindAll(emitter => emitter.Asset == signal);
}
