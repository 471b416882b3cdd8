namespace QuorVale.Content;

/// <summary>The game's identifiers at the advertising network. The numbers are placeholders until it has an account there.</summary>
public static class Admob
{
    public const string APP_ID = Publisher + "~0000000001";
    public const string BANNER_AD_UNIT_ID = Publisher + "/0000000002";
    public const string INTERSTITIAL_AD_UNIT_ID = Publisher + "/0000000003";
    public const string REWAREDVIDEO_AD_UNIT_ID = Publisher + "/0000000004";
    public const string NATIVE_AD_UNIT_ID = "unused";
    private const string Publisher = "ca-app-pub-0000000000000001";
}
