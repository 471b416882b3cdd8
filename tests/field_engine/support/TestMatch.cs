using static QuorVale.FieldEngine.CharacterPosition;

namespace QuorVale.FieldEngine.Tests;

/// <summary>An engine with two teams of nine, p0 to p8 and o0 to o8, who bat in that order. Number 0 pitches.</summary>
internal class TestMatch<TEngine>
    where TEngine : IFieldEngine, new()
{
    private static readonly CharacterPosition[] Positions =
        [Pitcher, Catcher, FirstBase, SecondBase, ThirdBase, ShortStop, LeftField, CenterField, RightField];

    public TestMatch()
    {
        Engine.Init();
        LineUp(Data.PlayerTeam, "p");
        LineUp(Data.OpponentTeam, "o");
        Data.CurrentBattingTeam = Data.PlayerTeam;
        Data.CurrentPitchingTeam = Data.OpponentTeam;
        Engine.UpdateGameStatisticsInfo();
    }

    public TEngine Engine { get; } = new();
    public FieldEngineStateData Data => Engine.Data;
    public IBattingTeam Batting => Data.CurrentBattingTeam;
    public IEnumerable<CharacterModelState> Everyone => Data.PlayerTeam.TeamFormation.Values.Concat(Data.OpponentTeam.TeamFormation.Values);

    /// <summary>Who stands on first, second and third, such as "p0 - p8".</summary>
    public string Bases => string.Join(' ', new[] { FieldBase.Base1, FieldBase.Base2, FieldBase.Base3 }
        .Select(fieldBase => Batting.RunnerOnField.SingleOrDefault(runner => runner.Value == fieldBase).Key ?? "-"));

    /// <summary>The kinds of the last pitch's requests, in order.</summary>
    public string Requests => string.Join(' ', Engine.TimelineRequestList.Select(request => request.GetType().Name));

    public CharacterModelState this[string id] => Everyone.Single(member => member.Id == id);

    /// <summary>Puts number 6 of the batting side on first, number 7 on second or number 8 on third.</summary>
    public void PutRunnersOn(params int[] bases)
    {
        foreach (var number in bases)
        {
            Batting.TeamFormation.GetAt(5 + number).Value.OccupiedFieldBase = FieldBase.BaseHome + number;
        }
    }

    public void Simulate(string? battingStyle, string? pitchingStyle = StyleIds.FastBall) =>
        Engine.Simulate(pitchingStyle, battingStyle, new Dictionary<string, int>(), new Dictionary<string, int>());

    private static void LineUp(TeamInfo team, string prefix)
    {
        foreach (var (number, position) in Positions.Index())
        {
            var member = new CharacterModelState { Id = $"{prefix}{number}" };
            team.AddCharacter(member);
            team.AddCharacterToFormation(position, member);
        }

        team.BattingOrder = [.. team.TeamFormation.Values];
        team.ActiveBaseballer = team.BattingOrder[0];
    }
}
