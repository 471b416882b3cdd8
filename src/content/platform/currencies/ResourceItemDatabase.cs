using Google.Protobuf.WellKnownTypes;
using QuorVale.Platform.Model.Proto;

namespace QuorVale.Content;

/// <summary>The grants of a server's answer, unpacked and in order.</summary>
public class ResourceItemDatabase : List<IResourceItem>
{
    public ResourceItemDatabase(IEnumerable<Any>? resourceItems = null) => LoadResourceItems(resourceItems ?? []);

    public void LoadResourceItems(IEnumerable<Any> resourceItems)
    {
        foreach (var item in resourceItems)
        {
            if (item.TryUnpack<CurrencyResourceProto>(out var currency))
            {
                Add(new CurrencyResourceItem(currency.Name, currency.Amount));
            }
            else if (item.TryUnpack<XpResourceProto>(out var xp))
            {
                Add(new XPResourceItem(xp));
            }

            CustomType(item);
        }
    }

    /// <summary>Sees every grant, for subclasses that know further kinds.</summary>
    public virtual void CustomType(Any rawItem)
    {
    }
}
