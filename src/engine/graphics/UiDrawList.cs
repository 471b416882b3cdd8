using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>A corner of a quad on the logical screen. The colour is premultiplied, so an alpha of 0 adds light.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of quads that one draw call can take.</summary>
public record struct UiBatch(Texture Texture, Rect Clip, bool Greyscale, int FirstQuad, int QuadCount);

/// <summary>All the 2D of one frame, in drawing order. The 3D scene is drawn between the backdrop's batches and the rest.</summary>
public sealed class UiDrawList
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    private readonly Painter _painter;
    private int _backdropBatchCount;
    private int _sceneReplacements;

    public UiDrawList() => _painter = new Painter(this);

    public Atlas Atlas { get; } = new();

    /// <summary>Device pixels per logical pixel.</summary>
    public float Density { get; private set; }

    /// <summary>Four to a quad: bottom left, bottom right, top right, top left.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> BackdropBatches => CollectionsMarshal.AsSpan(_batches)[.._backdropBatchCount];

    public ReadOnlySpan<UiBatch> FrontBatches => CollectionsMarshal.AsSpan(_batches)[_backdropBatchCount..];

    /// <summary>Whether something opaque covers the whole screen, so that the 3D scene need not be drawn.</summary>
    public bool HidesScene { get; private set; }

    /// <remarks>
    /// The atlas starts afresh when the density changes, and when new scenes have replaced the old, whose pictures would otherwise
    /// hold the device's memory until the budget runs out. Such a load happens behind a loading screen, which hides the rasterising.
    /// </remarks>
    public void Build(float density)
    {
        if (density != Density || _sceneReplacements != Scenes.Replacements)
        {
            (Density, _sceneReplacements) = (density, Scenes.Replacements);
            Atlas.Clear();
        }

        Atlas.Trim();
        Atlas.LeavesOutUnready = Sprite.PreparesAhead;
        Atlas.DefersMisses = true;
        Paint();
        Atlas.DefersMisses = false;
        if (Atlas.FillMisses())
        {
            Paint();
        }

        Atlas.LeavesOutUnready = false;
    }

    private void Paint()
    {
        _vertices.Clear();
        _batches.Clear();
        _backdropBatchCount = 0;
        var items = UiTree.Flatten();
        var lastCover = UiTree.TopCover(items);
        HidesScene = lastCover >= 0 && !items[lastCover].IsBackdrop;
        foreach (ref readonly var item in items[Math.Max(0, lastCover)..])
        {
            _painter.Paint(item);
            _backdropBatchCount = item.IsBackdrop ? _batches.Count : _backdropBatchCount;
        }
    }

    internal void AddQuad(Texture texture, Rect clip, bool greyscale, bool isBackdrop, ReadOnlySpan<UiVertex> corners)
    {
        var joinsLast = _batches.Count > (isBackdrop ? 0 : _backdropBatchCount)
            && _batches[^1] is var last && last.Texture == texture && last.Clip == clip && last.Greyscale == greyscale;
        if (!joinsLast)
        {
            _batches.Add(new UiBatch(texture, clip, greyscale, _vertices.Count / 4, 0));
        }

        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;
        _vertices.AddRange(corners);
    }
}
