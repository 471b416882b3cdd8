using QuorVale.KVD.Type.Proto;

namespace QuorVale.Screens;

/// <summary>The kinds of reward that are not plain currencies.</summary>
public enum CurrencyNameID
{
    Baseballer,
    Gacha,
    Trait,
    Token,
}

public static class CurrencyNameIDExtension
{
    /// <summary>What the reward ids of that kind begin with.</summary>
    public static string GetIDPrefix(this CurrencyNameID id) => id switch
    {
        CurrencyNameID.Baseballer => "BB~",
        CurrencyNameID.Gacha => "G~",
        CurrencyNameID.Trait => "T~",
        CurrencyNameID.Token => "QSE~",
        _ => string.Empty,
    };
}
