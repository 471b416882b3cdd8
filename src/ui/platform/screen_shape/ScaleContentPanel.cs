/*
 * Reads the scale variable on creation and sets it on the chosen axes. Later changes of the
 * variable are not followed unless SetScale is called again.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shrinks a panel, when it is created, by the scale that suits the screen's shape.</summary>
public class ScaleContentPanel : Behaviour
{
    public enum ScaleType
    {
        /// <summary>
        /// Below zero, so that Horizontal keeps the value 0; it turns off the scaling on creation.
        /// </summary>
        Non = -1,
        Horizontal,
        Verticle,
        Both,
    }

    public ScaleType TypeScale { get; init; } = ScaleType.Both;

    public FloatVariable VarUIScaleFactor { get; init; } = ScreenShapeVariables.UIScaleFactor;

    public virtual void SetScale()
    {
        // The factor replaces an axis's scale and does not multiply it: with Horizontal and 0.75,
        // an X of 2 becomes 0.75 and Y is kept.
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(
            TypeScale is ScaleType.Both or ScaleType.Horizontal ? VarUIScaleFactor.Value : scale.X,
            TypeScale is ScaleType.Both or ScaleType.Verticle ? VarUIScaleFactor.Value : scale.Y,
            0);
    }

    protected override void OnCreate()
    {
        if (TypeScale != ScaleType.Non)
        {
            SetScale();
        }
    }
}
