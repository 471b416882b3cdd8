namespace QuorVale.Content;

/// <summary>Stands for all assets with a label.</summary>
public sealed record AssetLabelReference(string Label)
{
    public override string ToString() => Label;
}
