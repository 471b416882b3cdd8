using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The scales that <see cref="DetectResolution"/> finds for the screen.</summary>
public static class ScreenShapeVariables
{
    public static FloatVariable UIScaleFactor => Assets.Shared(nameof(UIScaleFactor), () => new FloatVariable { Value = 1 });

    public static FloatVariable UIOrthographicSize => Assets.Shared(nameof(UIOrthographicSize), () => new FloatVariable { Value = 1 });
}
