using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

/// <summary>A canvas on which a list gets a square view in the bottom-left corner.</summary>
internal sealed class ListStage : HeadlessHost
{
    public const float ViewLength = 1000f;

    public ListStage() => Scenes.Active.Add(FrameworkTemplate.Build());

    /// <summary>Shows a copy of the template, as a screen would.</summary>
    public T Show<T>(T template)
        where T : SceneNode
    {
        var canvas = SceneObject.Ui("Canvas").With(new Canvas(), new Raycaster());
        Scenes.Active.Add(canvas);
        var list = template.At(Anchor.BottomLeft).Sized(ViewLength).Instantiate(canvas.Transform);
        Step();
        return list;
    }

    /// <summary>How far the item begins from the view's top or left edge.</summary>
    public static float StartOf(SceneNode? item, Axis axis = Axis.Vertical)
    {
        Assert.NotNull(item);
        return axis == Axis.Vertical ? ViewLength - item.UiRect.WorldRect.Top : item.UiRect.WorldRect.Left;
    }
}
