namespace QuorVale.Game.Match;

/// <summary>The sorting orders of the match scene's canvases, from back to front.</summary>
public static class MatchSorting
{
    public const int Frame = 0;
    public const int Board = 10;
    public const int Hud = 20;
    public const int Abilities = 30;
    public const int Effects = 40;

    /// <summary>The pause button's layer, whose menu opens in it: above the abilities, which must not be used during a time out.</summary>
    public const int Pause = 45;
    public const int Screens = 50;
}
