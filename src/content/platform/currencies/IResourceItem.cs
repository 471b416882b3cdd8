namespace QuorVale.Content;

/// <summary>One thing that the server has granted.</summary>
public interface IResourceItem
{
    string ResourceType { get; }

    string GetName();

    int GetValue();
}
