namespace QuorVale.Runtime;

/// <summary>Gathers tracks under one name; muting it silences them all.</summary>
public sealed class GroupTrack : Track
{
    public GroupTrack(string name, params IEnumerable<Track> children) : base(name)
    {
        Children = [.. children];
        foreach (var child in Children)
        {
            child.Parent = this;
        }
    }

    public IReadOnlyList<Track> Children { get; }
}
