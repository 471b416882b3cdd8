/*
 * Checks the anchor presets and the helpers that derive one rectangle from another, on plain
 * objects without a stage.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI.Tests;

public sealed class RectUtilityTests
{
    /// <summary>
    /// The numbers are fractions of the parent, with y rising from the bottom. A preset's first
    /// word sets the vertical and its second the horizontal: MiddleStretch holds y at 0.5 and spans
    /// x.
    /// </summary>
    [Theory]
    [InlineData(AnchorPreset.TopLeft, 0, 1, 0, 1)]
    [InlineData(AnchorPreset.MiddleStretch, 0, 0.5f, 1, 0.5f)]
    [InlineData(AnchorPreset.BottomRight, 1, 0, 1, 0)]
    [InlineData(AnchorPreset.StretchCenter, 0.5f, 0, 0.5f, 1)]
    [InlineData(AnchorPreset.StretchFull, 0, 0, 1, 1)]
    public void A_preset_moves_only_the_anchors(AnchorPreset preset, float minX, float minY, float maxX, float maxY)
    {
        var rect = Kit.Box("Parent").AddChild("Child").SetSize(30, 40).SetAnchor(preset);

        Assert.Equal(
            (new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(30, 40)), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
    }

    [Fact]
    public void An_unknown_preset_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>("anchorPreset", () => Kit.Box("Box").UiRect.SetAnchor((AnchorPreset)16));

    [Fact]
    public void Derived_rectangles_count_the_top_buffer_from_the_lower_y()
    {
        var rect = new Rect(10, 0, 100, 50);

        // The arguments are left, right, top and bottom: x is 10 + 10, y is 0 + 5, the width is
        // 100 - 30 and the height is 50 - 20.
        Assert.Equal(new Rect(20, 5, 70, 30), rect.BufferRect(10, 20, 5, 15));
        Assert.Equal((new Rect(10, 0, 50, 50), new Rect(60, 0, 50, 50)), (rect.LeftHalf(), rect.RightHalf()));
    }
}
