using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Binds the tracks of a field timeline, by their names, to the figures and the camera when its instance starts.</summary>
public sealed class TimelineReferenceBinder : Behaviour
{
    private const CharacterPosition RunnerLabels =
        CharacterPosition.Batter | CharacterPosition.Runner1B | CharacterPosition.Runner2B | CharacterPosition.Runner3B;

    private readonly List<CharacterPosition> _boundPositions = [];
    private readonly List<CharacterOnFieldProxy> _boundProxies = [];
    private List<CharacterOnFieldProxy> _batterTeamList = [];
    private List<CharacterOnFieldProxy> _availableBatters = [];

    public required TimelineDirector TargetDirector { get; init; }

    public CameraRigBrainVariable CameraRigBrainVar { get; init; } = FieldAssets.CameraRigBrain;

    public CharacterOnFieldProxyList AllBaseballerOnFieldProxy { get; init; } = CharacterOnFieldProxyList.Active;

    public NameToFieldPositionMap NameToFieldPositionData { get; init; } = NameToFieldPositionMap.Standard;

    /// <summary>Which baseballer each runner's track is for. Whoever makes the instance may fill it until the instance starts.</summary>
    public OrderedDictionary<string, CharacterPosition> RunnersWithIdOnField { get; set; } = [];

    public IReadOnlyList<CharacterPosition> GetBindedBaseballerPositionList() => _boundPositions;

    public IReadOnlyList<CharacterOnFieldProxy> GetListOfProxyBindedToTimeline() => _boundProxies;

    protected override void OnStart()
    {
        _batterTeamList = AllBaseballerOnFieldProxy.GetCharactersWithTeam(CharacterOnFieldProxyList.TEAM_BATTER_ID);
        _availableBatters = [.. _batterTeamList];
        foreach (var track in TargetDirector.Timeline?.OutputTracks ?? [])
        {
            BindReferenceToTimeline(track);
        }

        // Shown at once, or the figures would spend a frame in whatever pose they were parked in.
        TargetDirector.Evaluate();
    }

    private void BindReferenceToTimeline(Track track)
    {
        if (track.Name.Contains("Cam") || track.Name.Contains("Ball"))
        {
            return;
        }

        if (track.Name.Contains("RigBrain"))
        {
            TargetDirector.SetBinding(track, CameraRigBrainVar.Value);
            return;
        }

        var words = track.Name.Split('_', 2);
        var position = NameToFieldPositionData.Parse(words[0]);
        if (position == CharacterPosition.None)
        {
            return;
        }

        _boundPositions.Add(position);
        var isRunnerTrack = RunnerLabels.HasFlag(position) && RunnersWithIdOnField.Count > 0;
        if ((isRunnerTrack ? BindRunners(track, position) : ChooseProxy(position, words.ElementAtOrDefault(1))) is not { } proxy)
        {
            return;
        }

        if (!isRunnerTrack)
        {
            TargetDirector.SetBinding(track, proxy.MainAnimator);
        }

        proxy.PutOnStage();
        proxy.MainAnimator.Transform.LocalPosition = Vector3.Zero;
        _boundProxies.Add(proxy);
    }

    private CharacterOnFieldProxy? ChooseProxy(CharacterPosition position, string? suffix) => position switch
    {
        CharacterPosition.HomeBase when suffix is not null =>
            TakeBatter(_batterTeamList.ElementAtOrDefault(suffix is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : 0)),
        _ when position == CharacterPosition.HomeBase || RunnerLabels.HasFlag(position) => TakeBatter(FirstAvailableBatter()),
        _ => AllBaseballerOnFieldProxy.Data.Find(
            proxy => proxy.Team != CharacterOnFieldProxyList.TEAM_BATTER_ID && proxy.CharacterPosition == position),
    };

    private CharacterOnFieldProxy? FirstAvailableBatter() =>
        _availableBatters.Find(proxy => proxy.CharacterPosition == CharacterPosition.HomeBase);

    /// <summary>Binds the track to every figure given for the label, at once; the last of them is the one that the track keeps.</summary>
    private CharacterOnFieldProxy? BindRunners(Track track, CharacterPosition label)
    {
        CharacterOnFieldProxy? last = null;
        foreach (var (id, _) in RunnersWithIdOnField.Where(runner => runner.Value == label))
        {
            if (AllBaseballerOnFieldProxy.GetCharacterWithId(id) is not { } runner)
            {
                continue;
            }

            (track as ActivationTrack)?.ActiveAfterwards = true;
            TargetDirector.SetBinding(track, track is ActivationTrack ? runner.MainAnimator.SceneObject : runner.MainAnimator);
            last = TakeBatter(runner);
        }

        return last;
    }

    /// <summary>Takes a batting-side figure out of those still free, and keeps him updating wherever the camera looks.</summary>
    private CharacterOnFieldProxy? TakeBatter(CharacterOnFieldProxy? proxy)
    {
        if (proxy is not null)
        {
            _availableBatters.Remove(proxy);
            proxy.SetActiveModelOffScreen(true);
        }

        return proxy;
    }
}
