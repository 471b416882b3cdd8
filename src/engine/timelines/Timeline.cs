using System.Collections;
using System.Runtime.CompilerServices;

namespace QuorVale.Runtime;

/// <summary>An animation asset made of tracks, usually written as a list of them. A <see cref="TimelineDirector"/> plays it.</summary>
[Shared]
[CollectionBuilder(typeof(Timeline), nameof(Of))]
public sealed class Timeline : IEnumerable<Track>
{
    public const double DefaultFrameRate = 60;

    public Timeline(params IEnumerable<Track> tracks)
    {
        RootTracks = [.. tracks];
        OutputTracks = [.. RootTracks.SelectMany(Outputs)];
        Duration = OutputTracks.Select(track => track.End).DefaultIfEmpty().Max();
    }

    public string Name { get; init; } = "";

    /// <summary>Seconds; the end of the longest track unless it is set.</summary>
    public double Duration { get; init; }

    /// <summary>Only for code that counts in frames; playback is continuous.</summary>
    public double FrameRate { get; init; } = DefaultFrameRate;

    public IReadOnlyList<Track> RootTracks { get; }

    /// <summary>The tracks that drive something, in order, with groups opened up.</summary>
    public IReadOnlyList<Track> OutputTracks { get; }

    public static Timeline Of(ReadOnlySpan<Track> tracks) => new(tracks.ToArray());

    public IEnumerator<Track> GetEnumerator() => RootTracks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static IEnumerable<Track> Outputs(Track track) => track is GroupTrack group ? group.Children.SelectMany(Outputs) : [track];
}
