/*
 * Works out the layout in force from an optional override and tells listeners when it changes.
 * Setting the override also realigns touch simulation. The two scene-saving hooks work as a pair:
 * the first notes the layout and forces the desktop one, the second puts the noted layout back.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Says which layout is in force: the phone's, on every machine, unless it is overridden.</summary>
public static class LayoutPlatformConfig
{
    public const int InvalidLayoutPlatformType = -1;

    private static LayoutPlatformType? _override;
    private static LayoutPlatformType? _beforeSave;

    /// <summary>
    /// A reset drops the listeners too, without raising the event, so they have to subscribe again.
    /// </summary>
    static LayoutPlatformConfig() => ProcessState.OnReset(() => (_override, _beforeSave, LayoutPlatformChanged) = (null, null, null));

    public static event Action<LayoutPlatformType>? LayoutPlatformChanged;

    public static LayoutPlatformType LayoutPlatform => _override ?? DetermineLayoutPlatform();

    public static bool IsDesktop => LayoutPlatform == LayoutPlatformType.Desktop;

    public static bool IsMobile => LayoutPlatform == LayoutPlatformType.Phone;

    public static LayoutPlatformType? LayoutPlatformOverride
    {
        get => _override;
        set
        {
            // Read before the override is replaced, since the event depends on the layout in force
            // and not on the override: going from null to Phone raises nothing, null to Desktop
            // does.
            var previous = LayoutPlatform;
            _override = value;
            // Done before the event, so listeners already see the matching touch setting.
            ChooseSimulateTouch();
            if (LayoutPlatform != previous)
            {
                LayoutPlatformChanged?.Invoke(LayoutPlatform);
            }
        }
    }

    public static LayoutPlatformType DetermineLayoutPlatform() => LayoutPlatformType.Phone;

    public static void ChooseSimulateTouch() => InputConfig.SimulateTouch = IsMobile;

    /// <summary>For an authoring tool: scenes are stored in their desktop layout.</summary>
    public static void OnSceneSaving(Scene scene, string path) =>
        (_beforeSave, LayoutPlatformOverride) = (LayoutPlatform, LayoutPlatformType.Desktop);

    public static void OnSceneSaved(Scene scene) => LayoutPlatformOverride = _beforeSave;
}
