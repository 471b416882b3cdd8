namespace QuorVale.FieldEngine;

/// <summary>The things that nearly every step asks of its engine.</summary>
public static class FieldEngineShortcuts
{
    extension(IFieldEngine engine)
    {
        public CharacterModelState Batter => engine.Data.CurrentBattingTeam.ActiveBaseballer;

        public CharacterModelState Pitcher => engine.Data.CurrentPitchingTeam.ActiveBaseballer;

        public bool IsPlayerInPitchingTeam => !engine.Data.IsPlayerBatting;

        /// <summary>Queues something for the field to show.</summary>
        public void Request(BaseTimelineRequest request) => engine.TimelineRequestList.Add(request);

        /// <summary>The answer of one of the engine's stat filters.</summary>
        public int Filter<TFilter>()
            where TFilter : IFieldEngineFilter => engine.FilterConditions[typeof(TFilter)].Filter(engine);
    }
}
