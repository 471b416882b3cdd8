/*
 * Compares the screen's proportions with a threshold and keeps the answer in static state that all
 * instances share. The first instance created does the measuring and writes the scales to its
 * variables; later ones reuse IsTablet. Each instance then picks the tablet or phone template and,
 * if IsInstanceCanvas is set, replaces its own object with a copy of it.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Judges the screen's shape once, publishes the scale that suits it, and can give way to the canvas made for it.</summary>
public class DetectResolution : Behaviour
{
    public const float EPSILON = 0.005f;

    /// <summary>The width of the authored screen over its height.</summary>
    public const float BaseScaleFactor = 0.5625f;

    private static bool _isChecked;

    /// <summary>
    /// Clears the shared answer on a process reset, so that the next instance created measures
    /// again.
    /// </summary>
    static DetectResolution() => ProcessState.OnReset(() => (_isChecked, IsTablet, UIScaleFactor, OrthographicSize) = (false, false, 1, 1));

    public static bool IsTablet { get; private set; }

    public static float UIScaleFactor { get; set; } = 1;

    public static float OrthographicSize { get; set; } = 1;

    public FloatVariable? VarUIScaleFactor { get; init; }

    public FloatVariable? VarUIOrthographicSize { get; init; }

    public Camera? CurrentCamera { get; set; }

    public bool IsInstanceCanvas { get; init; }

    public SceneObject? CanvasPhoneTemplate { get; init; }

    public SceneObject? CanvasTabletsTemplate { get; init; }

    /// <summary>It is compared with the short side over the long one, so at this value every screen counts as a tablet.</summary>
    public float RatioOfTablet { get; init; } = 1.6f;

    public static bool Compare(float value, float target) => MathF.Abs(value - target) <= EPSILON;

    public void DetectTablet()
    {
        // Short side over long, so turning the screen changes nothing and the result is at most 1:
        // 1080 by 1920 gives 0.5625. The cast precedes the division to keep the fraction.
        var ratio = (float)Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height);
        IsTablet = ratio <= RatioOfTablet;
        if (IsTablet)
        {
            ScaleFactor(ratio);
        }
    }

    public void ScaleFactor(float aspect)
    {
        // A ratio of 0.75 gives 0.75 for both variables; a ratio of 0.5 gives 1.125 here, while
        // the UI scale below is held at 1. A variable that is not set is skipped.
        VarUIOrthographicSize?.Value = BaseScaleFactor / aspect;
        VarUIScaleFactor?.Value = Scalar.Clamp01(BaseScaleFactor / aspect);
    }

    public void InstanceCanvas()
    {
        if (IsTablet)
        {
            InstantiateCanvasTablet();
        }
        else
        {
            InstantiateCanvasPhone();
        }
    }

    public virtual void InstantiateCanvasTablet() => InstantiateIfWanted(CanvasTabletsTemplate);

    public virtual void InstantiateCanvasPhone() => InstantiateIfWanted(CanvasPhoneTemplate);

    public void InstantiateCanvas(SceneObject canvasTemplate)
    {
        var canvas = canvasTemplate.Instantiate();
        canvas.Get<Canvas>()?.WorldCamera = CurrentCamera;
        // The new canvas takes this object's place among its siblings, which must be read before
        // the object is destroyed.
        canvas.Transform.SiblingIndex = Transform.SiblingIndex;
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        CurrentCamera ??= Camera.Main;
        // Only the first instance's RatioOfTablet and variables count, because the flag is static.
        if (!_isChecked)
        {
            _isChecked = true;
            DetectTablet();
        }

        InstanceCanvas();
    }

    private void InstantiateIfWanted(SceneObject? template)
    {
        // Without the flag the object stays as it is and a missing template does no harm; with it,
        // a missing template throws.
        if (IsInstanceCanvas)
        {
            InstantiateCanvas(template ?? throw new InvalidOperationException($"{Name} has no canvas for this shape of screen."));
        }
    }
}
