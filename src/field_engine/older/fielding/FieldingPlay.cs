namespace QuorVale.FieldEngine;

/// <summary>How a ball is fielded: the area that its cinematics show, the statuses that it records, and the throw that follows.</summary>
public readonly record struct FieldingPlay(
    BallFieldStatus ShownArea, BaseBallFieldStatus CatchStatus, BaseBallFieldStatus FetchStatus, NextThrow Throw)
{
    public static FieldingPlay ByInfielder(BallFieldStatus shownArea, NextThrow next = NextThrow.ToBase) =>
        new(shownArea, BaseBallFieldStatus.InFielderCatch, BaseBallFieldStatus.InFielderFetch, next);

    public static FieldingPlay ByOutfielder(BallFieldStatus shownArea, NextThrow next = NextThrow.Relay) =>
        new(shownArea, BaseBallFieldStatus.OutFielderCatch, BaseBallFieldStatus.OutFielderFetch, next);
}
