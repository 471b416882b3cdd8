namespace QuorVale.Game.Hud;

/// <summary>Where the rows of the HUD begin, in logical pixels from the top of the screen, and how high they are.</summary>
internal static class HudLayout
{
    public const float TopBarTop = 18;
    public const float TopBarHeight = 116;
    public const float StatCardsTop = 530;
    public const float StatCardHeight = 156;
    public const float GemCardsTop = 698;
    public const float GemCardHeight = 92;
    public const float OutcomeBarTop = 796;
    public const float OutcomeBarHeight = 120;
    public const float StylesTop = 922;
    public const float StylesHeight = 94;
}
