using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Loads content by key.</summary>
public interface IAddressableManager : IAddressable
{
    AssetHandle<T> LoadAssetAsync<T>(object key) where T : class;
}
