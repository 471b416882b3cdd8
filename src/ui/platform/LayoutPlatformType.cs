namespace QuorVale.UI;

/// <summary>The two layouts that a screen can carry.</summary>
public enum LayoutPlatformType
{
    Desktop = 0,
    Phone = 2,
}
