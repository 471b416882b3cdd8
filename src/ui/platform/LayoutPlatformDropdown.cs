/*
 * Links a dropdown's index to the layout override, in both directions: the override picks the
 * entry at start, and a later choice sets the override.
 */
using QuorVale.Core;

namespace QuorVale.UI;

/// <summary>Lets a developer force the desktop or the phone layout.</summary>
public sealed class LayoutPlatformDropdown : QuorBehaviour
{
    /// <summary>
    /// The order must match the dropdown's options, since the index is used directly; the first
    /// entry clears the override.
    /// </summary>
    private static readonly LayoutPlatformType?[] DropdownItems = [null, LayoutPlatformType.Desktop, LayoutPlatformType.Phone];

    public void LayoutPlatformChanged(int index) => LayoutPlatformConfig.LayoutPlatformOverride = DropdownItems[index];

    protected override void QuorAwake()
    {
        var dropdown = Require<Dropdown>();
        // An override that is not in the list gives -1, which becomes entry 0.
        dropdown.Value = Math.Max(0, Array.IndexOf(DropdownItems, LayoutPlatformConfig.LayoutPlatformOverride));
        if (LayoutPlatformConfig.LayoutPlatformOverride is null)
        {
            dropdown.Options[0] = $"Autodetect ({LayoutPlatformConfig.LayoutPlatform})";
            dropdown.RefreshShownValue();
        }

        dropdown.ValueChanged.AddListener(LayoutPlatformChanged);
    }
}
