/*
 * Carries an experience amount, given directly or taken from the server's message, under the EXP
 * name by which UserCurrencyData keeps that balance.
 */
using QuorVale.Platform.Model.Proto;

namespace QuorVale.Content;

/// <summary>A grant of experience.</summary>
public sealed class XPResourceItem(int xpAmount) : IResourceItem
{
    public const string XPResourceType = "xp";

    public XPResourceItem(XpResourceProto xpResourceProto)
        : this(xpResourceProto.Amount)
    {
    }

    public string resourceType => XPResourceType;

    public string GetName() => UserCurrencyData.EXP;

    public int GetValue() => xpAmount;
}
