/*
 * Holds the match's field simulation together with the opponent that it is built against. On
 * waking it registers itself and listens for the opponent's selection, which has to arrive before
 * the set-up because the build reads it. OnStart then builds the simulation from the player's own
 * team and formation, unless a caller has already done so through InitFieldEngine, and the inlet
 * announces that the data can be read. The match-end event writes the closing achievements into
 * the simulation's data, and destruction withdraws the announcement.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Abilities;
using QuorVale.KVD.Model.Proto;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Match;

/// <summary>Owns the field simulation, through which every component of the match reads its state.</summary>
public sealed class FieldEngineSimulator : QuorBehaviour
{
    private readonly LazyDataInlet<InGameShareData.InitGameDataDone> _initGameDataDoneInlet = new();
    private IFieldEngine? _fieldEngine;
    private Opponent? _opponentData;

    public IntegerVariable VarConceptSelection { get; init; } = GameVariables.ConceptSelection;
    public IntegerVariable VarPRIVersionSelection { get; init; } = MatchVariables.PRIVersionSelection;
    public GameEvent EventMatchEnd { get; init; } = MatchVariables.MatchCompleted;

    /// <summary>False while the scene wakes; true from <see cref="InGameShareData.InitGameDataDone"/> on.</summary>
    public bool IsInitialized => _fieldEngine is not null;

    public IFieldEngine FieldEngine => _fieldEngine ?? throw new InvalidOperationException("The match has not been set up yet.");

    public Opponent OpponentData => _opponentData ?? throw new InvalidOperationException("No opponent was selected for the match.");

    [QuorDependency] private AbilitySystem Abilities { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataRef { get => Injected(field); set; }

    public Opponent GetOpponentTeamData() => OpponentData;

    /// <summary>Sets the match up, under the rules of the selected concept unless others are given.</summary>
    public void InitFieldEngine(string? playerTeamId, PlayerProto.Types.Formation formation, FieldEngine.FieldEngine? rules = null)
    {
        // OpponentData throws when nobody was selected. That happens before the assignment, so a
        // first set-up that fails this way leaves IsInitialized false.
        _fieldEngine = new MatchSetUp(DataLoader).Build(VarConceptSelection.Value, playerTeamId, formation, OpponentData, rules);
        // The field is assigned before this announcement, so a listener that reacts at once can
        // already read FieldEngine.
        _initGameDataDoneInlet.UpdateValue(new(IsDone: true));
        // Concepts from 2 up to the complete one share the same engine class, but only the
        // complete one is given a version here. The type test also passes over rules of another
        // class that a caller supplied.
        if (VarConceptSelection.Value == GameVariables.CompleteGameConcept && _fieldEngine is FieldEngineConcept1_2 engine)
        {
            engine.InitPRIVersion(VarPRIVersionSelection.Value);
        }
    }

    /// <summary>Adds the achievements that are only known once the match is over.</summary>
    public void RecordFinalAchievements(int abilitiesUsed)
    {
        var data = FieldEngine.Data;
        data.PlayerAchievement.AddAchivement(AchievementType.UseAbility, abilitiesUsed);
        // A shutout is judged on the score as it stands now, so this must not run while the
        // opponent can still score.
        if (data.OpponentTeam.Score == 0)
        {
            data.PlayerAchievement.AddAchivement(AchievementType.Opponent0Score);
        }

        data.PlayerAchievement.AddAchivement(AchievementType.GetScore, data.PlayerTeam.Score);
    }

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        Subscribe<InGameShareData.OpponentTeamSelected>(OnSelectOpponent);
    }

    protected override void OnDependenciesReady() => EventMatchEnd.Subscribe(OnMatchEnd);

    protected override void OnStart()
    {
        // A set-up made earlier is kept, since building again would replace the engine and the
        // state that others have read from it.
        if (!IsInitialized)
        {
            InitFieldEngine(PlayerDataRef.PlayerData.TeamId.Value, PlayerDataRef.GetSelectedFormation());
        }
    }

    protected override void QuorOnDestroy()
    {
        _initGameDataDoneInlet.UpdateValue(new(IsDone: false));
        EventMatchEnd.Unsubscribe(OnMatchEnd);
    }

    /// <summary>
    /// This only stores the choice. An engine that is already built keeps the opponent it was lined
    /// up with.
    /// </summary>
    private void OnSelectOpponent(InGameShareData.OpponentTeamSelected selected) => _opponentData = selected.Data;

    private void OnMatchEnd() => RecordFinalAchievements(Abilities.PlayerActiveAbilitiesUsed.Count);
}
