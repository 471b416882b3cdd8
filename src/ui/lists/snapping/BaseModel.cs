namespace QuorVale.UI;

/// <summary>The data of one item of a list.</summary>
public class BaseModel
{
    public int Id { get; set; }

    /// <summary>The item's length along the list, for <see cref="BaseViewBehaviour.UpdateSizes"/>.</summary>
    public float Size { get; set; }

    public string Template { get; set; } = string.Empty;

    public Type CachedType => GetType();
}
