using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Plays the one of three pitch timelines that reveals as much of the pitch as the batter can read.</summary>
public sealed class TimelinePRIBinder : Behaviour
{
    public required TimelineDirector TargetDirector { get; init; }

    /// <summary>The parent of the cameras that tracks with "Cam" in their names may drive.</summary>
    public Transform? RootCameraRefs { get; init; }

    public required Animator BallAnimator { get; init; }

    public required SceneObject BallTrailVFx { get; init; }

    public IntegerVariable VarPRIShareData { get; init; } = MatchVariables.PRIShareData;

    public required Timeline TimelinePRI1 { get; init; }

    public required Timeline TimelinePRI2 { get; init; }

    public required Timeline TimelinePRI3 { get; init; }

    protected override void OnStart()
    {
        var chosen = VarPRIShareData.Value switch
        {
            1 => TimelinePRI1,
            2 => TimelinePRI2,
            3 => TimelinePRI3,
            _ => null,
        };
        if (chosen is not null)
        {
            (TargetDirector.Timeline, TargetDirector.Wrap) = (chosen, WrapMode.Hold);
            TargetDirector.Play();
        }

        TargetDirector.Time = TargetDirector.InitialTime;
        foreach (var track in chosen?.OutputTracks ?? [])
        {
            Bind(track);
        }
    }

    /// <summary>Each test that the name passes binds the track anew, so the last of them decides.</summary>
    private void Bind(Track track)
    {
        if (track.Name.Contains("Ball"))
        {
            TargetDirector.SetBinding(track, track is ActivationTrack ? BallAnimator.SceneObject : BallAnimator);
        }

        if (track.Name.Contains("Cam"))
        {
            var cameras = RootCameraRefs?.Children.ToArray().Select(child => child.Get<Animator>());
            TargetDirector.SetBinding(track, cameras?.FirstOrDefault(camera => camera?.Name.Contains(track.Name) == true));
        }

        if (track.Name.Contains("BallTrail"))
        {
            TargetDirector.SetBinding(track, BallTrailVFx);
        }
    }
}
