/*
 * Keeps the unlit part of the screen as rectangles that both Paint and Contains read, so the
 * dimmed area and the blocking area agree. AddSpotlight cuts each new light's rectangle out of
 * them and activates the shade. Clear destroys the lights and restores the one full-screen
 * rectangle.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Tutorial;

/// <summary>Dims the screen, and stops the pointer, everywhere but in its spotlights.</summary>
public sealed class SpotlightShade : Graphic
{
    private const float DimAlpha = 0.4f;

    private readonly List<Image> _lightMasks = [];
    private List<Rect> _darkAreas = [Screen.Bounds];

    /// <summary>A dark square with a soft round hole.</summary>
    public required Image LightMaskTemplate { get; init; }

    public void AddSpotlight(Vector2 position, bool isDimScreen)
    {
        var light = LightMaskTemplate.Instantiate(Transform);
        light.Transform.Position = position.WithZ();
        _lightMasks.Add(light);
        _darkAreas = [.. _darkAreas.SelectMany(area => Around(light.UiRect.WorldRect, area))];
        // The latest call sets the shade and every earlier light alike; at alpha 0 the dark areas
        // still count in Contains.
        Color = new Color(0, 0, 0).WithAlpha(isDimScreen ? DimAlpha : 0);
        _lightMasks.ForEach(mask => mask.Color = Color);
        SetActive(true);
    }

    public void Clear()
    {
        _lightMasks.ForEach(mask => mask.SceneObject.DestroyNow());
        _lightMasks.Clear();
        _darkAreas = [Screen.Bounds];
        SetActive(false);
    }

    public override bool Contains(Vector2 screenPoint) => _darkAreas.Exists(area => area.Contains(screenPoint));

    protected override void Paint(Painter painter)
    {
        foreach (var area in _darkAreas)
        {
            painter.Draw(painter.Atlas.White, new Rect(UiRect.ScreenToLocal(area.Min), area.Size), new Gradient(Color, Color));
        }
    }

    /// <summary>
    /// Splits the area into full-width strips below and above the hole and two side pieces between
    /// them, without overlap. A 100 by 100 area with a central 20 by 20 hole gives two 100 by 40
    /// strips and two 40 by 20 sides.
    /// </summary>
    private static IEnumerable<Rect> Around(Rect hole, Rect area)
    {
        if (!hole.Overlaps(area))
        {
            return [area];
        }

        var cut = hole.Intersect(area);
        return
        [
            Rect.Between(area.Min, new(area.Right, cut.Bottom)),
            Rect.Between(new(area.Left, cut.Top), area.Max),
            Rect.Between(new(area.Left, cut.Bottom), new(cut.Left, cut.Top)),
            Rect.Between(new(cut.Right, cut.Bottom), new(area.Right, cut.Top)),
        ];
    }
}
