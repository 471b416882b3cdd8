namespace QuorVale.Content;

/// <summary>One thing that the server has granted.</summary>
public interface IResourceItem
{
    string resourceType { get; }

    string GetName();

    int GetValue();
}
