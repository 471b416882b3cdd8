namespace QuorVale.Game.Hud;

/// <summary>
/// Where the rows of the HUD begin, in logical pixels from the top of the screen, and how high they are. They are made for the one
/// logical screen, 1080 by 1920, that every window shows letterboxed, so the rows do not follow the screen's shape: the ratio
/// classes count this screen among the squarer ones, and the moves once made for those (the gem bar moved and made 250 high, the
/// gem numbers at size 30) are places in a layout of another shape, which these rows do not share. The scoreboard and the style
/// choice do move to their squarer places when they are made, and their templates set them out so that they then stand in these
/// rows.
/// </summary>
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
