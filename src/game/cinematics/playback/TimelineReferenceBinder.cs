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
        if (ChooseProxy(position, words.ElementAtOrDefault(1)) is { } proxy)
        {
            Bind(track, proxy);
        }
    }

    private CharacterOnFieldProxy? ChooseProxy(CharacterPosition position, string? suffix) => position switch
    {
        CharacterPosition.HomeBase when suffix is not null =>
            _batterTeamList.ElementAtOrDefault(suffix is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : 0),
        CharacterPosition.HomeBase => FirstAvailableBatter(),
        _ when RunnerLabels.HasFlag(position) => RunnersWithIdOnField.Count == 0 ? FirstAvailableBatter() : RunnerLabelled(position),
        _ => AllBaseballerOnFieldProxy.Data.Find(
            proxy => proxy.Team != CharacterOnFieldProxyList.TEAM_BATTER_ID && proxy.CharacterPosition == position),
    };

    private CharacterOnFieldProxy? FirstAvailableBatter() =>
        _availableBatters.Find(proxy => proxy.CharacterPosition == CharacterPosition.HomeBase);

    /// <summary>The batting side's figures whose ids are given for the label; the last found drives the track.</summary>
    /// <remarks>
    /// Ids are matched whole, and only among the batting side. Matched as parts of ids over every figure on the field, a runner
    /// could be bound to a fielder: to the other team's copy of the same baseballer when a team meets its own players, or to
    /// "Annabel" for "Ann", and that fielder would then run the bases.
    /// </remarks>
    private CharacterOnFieldProxy? RunnerLabelled(CharacterPosition label) => RunnersWithIdOnField
        .Where(runner => runner.Value == label)
        .Select(runner => _batterTeamList.Find(proxy => proxy.CharacterId == runner.Key))
        .LastOrDefault(proxy => proxy is not null);

    private void Bind(Track track, CharacterOnFieldProxy proxy)
    {
        if (_availableBatters.Remove(proxy))
        {
            proxy.SetActiveModelOffScreen(true);
            (track as ActivationTrack)?.ActiveAfterwards = true;
        }

        TargetDirector.SetBinding(track, proxy.MainAnimator);
        proxy.PutOnStage();
        _boundProxies.Add(proxy);
    }
}
