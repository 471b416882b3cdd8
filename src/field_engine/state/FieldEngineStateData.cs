namespace QuorVale.FieldEngine;

/// <summary>The state of one match, which the steps of a pitch change through its events.</summary>
public sealed class FieldEngineStateData
{
    public const int NUMBER_OF_TURN_IN_GAME = 2;
    public const int OutsPerTurn = 3;

    private const string PlayerTeamName = "Player_Team";
    private const string OpponentTeamName = "Opponent Team";

    private IBattingTeam _battingTeam;
    private IPichingTeam _pitchingTeam;

    public FieldEngineStateData()
    {
        _battingTeam = PlayerTeam = new TeamInfo(PlayerTeamName, this);
        _pitchingTeam = OpponentTeam = new TeamInfo(OpponentTeamName, this);
    }

    public FieldEngineStateData(TeamInfo playerTeam, TeamInfo opponentTeam)
    {
        _battingTeam = PlayerTeam = playerTeam;
        _pitchingTeam = OpponentTeam = opponentTeam;
    }

    public TeamInfo PlayerTeam { get; set; }
    public TeamInfo OpponentTeam { get; set; }

    /// <summary>The side at bat. Assigning a team resets it.</summary>
    public IBattingTeam CurrentBattingTeam
    {
        get => _battingTeam;
        set
        {
            _battingTeam = value;
            value.Reset();
        }
    }

    /// <summary>The side in the field. Assigning a team resets it.</summary>
    public IPichingTeam CurrentPitchingTeam
    {
        get => _pitchingTeam;
        set
        {
            _pitchingTeam = value;
            value.Reset();
        }
    }

    /// <summary>The side that batted when the last pitch began; before the first pitch, the side at bat.</summary>
    public IBattingTeam LastBattingTeam { get => field ?? _battingTeam; private set; }

    /// <summary>The side that pitched when the last pitch began; before the first pitch, the side in the field.</summary>
    public IPichingTeam LastPitchingTeam { get => field ?? _pitchingTeam; private set; }

    /// <summary>1 while the player bats, 2 while the opponent bats, 3 afterwards.</summary>
    public int TurnIndex { get; set; }

    public int TotalPlayerBattingTurns { get; set; }
    public int TotalPlayerPitchingTurns { get; set; }
    public CurrentPitchInfo CurrentPitchInfo { get; } = new();
    public PlayerAchievement PlayerAchievement { get; } = new();

    /// <summary>The result for the player. It starts as a loss, which is also what a walk-off leaves.</summary>
    public MatchResult MatchResult { get; set; }

    public BattleConfigBlueprint BattleConfigBlueprint { get; set; } = new();

    /// <summary>The inning, counted from 1 and shared by its two halves.</summary>
    public int Inning => (TurnIndex + 1) / 2;

    public bool IsPlayerBatting => _battingTeam == PlayerTeam;
    public bool IsTurnEnded => _battingTeam.NumberOfOuts >= OutsPerTurn;

    public bool IsGameFinish =>
        TurnIndex > NUMBER_OF_TURN_IN_GAME || (TurnIndex == NUMBER_OF_TURN_IN_GAME && _battingTeam.Score > _pitchingTeam.Score);

    private TeamInfo TeamAtBat => IsPlayerBatting ? PlayerTeam : OpponentTeam;

    public void Init()
    {
        PlayerTeam = new TeamInfo(PlayerTeamName, this);
        OpponentTeam = new TeamInfo(OpponentTeamName, this);
        SetSides(batting: PlayerTeam, pitching: OpponentTeam);
        TurnIndex = 1;
        PlayerAchievement.Reset();
    }

    public void SetPlayerTeam(TeamInfo team) => PlayerTeam = team;

    public void SetOpponentTeam(TeamInfo team) => OpponentTeam = team;

    /// <summary>The batting side's baseballer of that id, else the pitching side's.</summary>
    public CharacterModelState? GetCharacterModelStateById(string id) =>
        _battingTeam.AvailableCharacters.GetValueOrDefault(id) ?? _pitchingTeam.AvailableCharacters.GetValueOrDefault(id);

    public void SwapTeam()
    {
        if (!IsPlayerBatting)
        {
            SetSides(batting: PlayerTeam, pitching: OpponentTeam);
            return;
        }

        PlayerTeam.SwapTeamPhase();
        SetSides(batting: OpponentTeam, pitching: PlayerTeam);
    }

    public void OnTurnEnd()
    {
        CurrentPitchInfo.PitchEndStatus = PitchEndStatus.SwapTeam;
        SwapTeam();
        TurnIndex++;
    }

    public void SetGameFinish(int playerScore, int opponentScore)
    {
        PlayerTeam.Score = playerScore;
        OpponentTeam.Score = opponentScore;
        TurnIndex = NUMBER_OF_TURN_IN_GAME + 1;
        OnGameFinish();
    }

    public void OnGameFinish()
    {
        CurrentPitchInfo.PitchEndStatus = PitchEndStatus.GameFinish;
        MatchResult = (PlayerTeam.Score - OpponentTeam.Score) switch
        {
            > 0 => MatchResult.Win,
            0 => MatchResult.Draw,
            _ => MatchResult.Lose,
        };

        if (MatchResult == MatchResult.Win)
        {
            PlayerAchievement.AddAchivement(AchievementType.WinMatch);
        }
    }

    public void OnPitchStart()
    {
        CurrentPitchInfo.Reset();
        _battingTeam.OnPitchStartWithBattingTeam();
        _pitchingTeam.OnPitchStartWithPichingTeam();
        CurrentPitchInfo.UpdateListOfRunnerStandingOnField(_battingTeam.GetListRunnerOnFieldExceptBatter());
        LastBattingTeam = _battingTeam;
        LastPitchingTeam = _pitchingTeam;
        _battingTeam.LastActiveBaseballer = _battingTeam.ActiveBaseballer;
        _pitchingTeam.LastActiveBaseballer = _pitchingTeam.ActiveBaseballer;
    }

    public void OnPitchEnd() => _battingTeam.Chance = _pitchingTeam.Chance = 0;

    public void OnBatterGetsAStrike()
    {
        _battingTeam.ActiveBaseballer.Strike++;
        CallPitch(isStrike: true);
    }

    public void OnPitcherGetBall()
    {
        CurrentPitchInfo.BallCountReached = ++_pitchingTeam.ActiveBaseballer.Ball;
        CallPitch(isBall: true);
    }

    public void OnBatterGetsAFoul()
    {
        var batter = _battingTeam.ActiveBaseballer;
        batter.Foul++;
        CurrentPitchInfo.IsFoul = true;
        TeamAtBat.Hits++;

        // A foul is never the third strike.
        if (batter.Strike < CharacterModelState.StrikesPerOut - 1)
        {
            batter.Strike++;
        }
    }

    public void OnBatterHitTheBall()
    {
        CallPitch(isHit: true);
        _battingTeam.OnBatterHitTheBallWithBattingTeam();
        TeamAtBat.Hits++;
    }

    public void OnBatterIsStrikeOut()
    {
        _battingTeam.OnBatterIsStrikeOutWithBattingTeam();
        _pitchingTeam.OnBatterIsStrikeOutWithPitchingTeam();
    }

    public void OnHomeRun()
    {
        CurrentPitchInfo.CreateHomerunList(_battingTeam.ListRunnerOfCurrentPitch);
        TeamAtBat.Homeruns++;
        _battingTeam.OnHomeRun();

        // The campaign table's "get_home_run" speaks of home runs by either team, but the counter is the simulation's own,
        // and it counts only the player's: an opponent's home run earns the player no star.
        if (IsPlayerBatting)
        {
            PlayerAchievement.AddAchivement(AchievementType.HomeRun);
        }
    }

    public void OnRunnerTakeField(CharacterModelState runner, FieldBase takenField)
    {
        // The pitch record goes first: it reads the base that the runner is leaving.
        CurrentPitchInfo.OnRunnerTakeField(runner, takenField);
        _battingTeam.OnRunnerTakeField(runner, takenField);
    }

    public void OnRunnerIsOut(CharacterModelState runner)
    {
        CurrentPitchInfo.OnRunnerIsOut(runner);
        _battingTeam.OnRunnerIsOut(runner);
    }

    public void SwitchBatter()
    {
        CurrentPitchInfo.PitchEndStatus = PitchEndStatus.SwitchBatter;
        _battingTeam.SwitchBatter();
        _pitchingTeam.OnSwitchBatterWithPitchingTeam();
    }

    private void SetSides(TeamInfo batting, TeamInfo pitching)
    {
        CurrentBattingTeam = batting;
        CurrentPitchingTeam = pitching;
    }

    private void CallPitch(bool isStrike = false, bool isBall = false, bool isHit = false)
    {
        CurrentPitchInfo.IsStrike = isStrike;
        CurrentPitchInfo.IsBall = isBall;
        CurrentPitchInfo.IsHitBall = isHit;
    }
}
