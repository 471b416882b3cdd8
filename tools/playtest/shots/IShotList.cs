namespace QuorVale.Playtest;

/// <summary>The pictures of one area of the game. Implementations are found by reflection.</summary>
internal interface IShotList
{
    /// <summary>Selects this list alone (<c>shots DIR NAME</c>) and begins its files' names.</summary>
    string Name { get; }

    void Take(Studio studio);
}
