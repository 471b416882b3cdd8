using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>A view on a canvas. While it is enabled, the <see cref="Engine.ScreenManager"/> lists it by its drawing order.</summary>
public class Screen : View
{
    public const int OVERLAY_PRIORITY = 1_000_000;
    public const int CAMERA_PRIORITY = 100_000;
    public const int LAYER_PRIORITY = 10_000;
    private const int MaxLevels = 20;
    private const double LevelWeight = 0.1;

    private ScreenManager? _screenManager;

    public string ScreenId { get; set; } = "";

    public ScreenManager ScreenManager => _screenManager ??= ServiceLocator.Get<ScreenManager>();

    [field: Transient]
    public Canvas? Canvas { get; private set; }

    /// <summary>The higher, the further on top.</summary>
    public double RenderOrder { get; private set; }

    public virtual void SetSubScreen(int subScreenId)
    {
    }

    /// <summary>Empty: the screen manager does not call it; a screen's own class gives it a body.</summary>
    public void OnShow()
    {
    }

    /// <inheritdoc cref="OnShow"/>
    public void OnHide()
    {
    }

    /// <inheritdoc cref="OnShow"/>
    public void OnOverlap()
    {
    }

    protected override void OnCreate()
    {
        var transformOrder = 0.0;
        var level = Transform;
        for (var climbed = 0; level is not null && climbed < MaxLevels; climbed++, level = level.Parent)
        {
            transformOrder = (transformOrder + level.SiblingIndex) * LevelWeight;
            if ((Canvas = level.Get<Canvas>()) is { } canvas)
            {
                // Every canvas of this engine is drawn over the screen, so the camera and layer weights never come in.
                RenderOrder = transformOrder + ((2 * canvas.SortingOrder) + OVERLAY_PRIORITY);
                return;
            }
        }

        Log.Error("Screen has no parent canvas???");
    }

    protected override void OnEnable() => ScreenManager.ShowScreen(this);

    protected override void OnDisable() => _screenManager?.HideScreen(this, disable: false);
}
