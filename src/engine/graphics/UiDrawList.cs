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

    static UiDrawList() => ProcessState.OnReset(() => (LastBuiltFrame, Paintings) = (-1, 0));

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

    /// <summary>How many pictures the frame drew at a size they had before, while their new size was still being rasterised.</summary>
    public int ShownAtOldSize { get; private set; }

    /// <summary>How many pictures the frame should have drawn and did not have: a screen that shows with its art missing.</summary>
    public int LeftOut { get; private set; }

    /// <summary>How many graphics of held canvases the frame painted for their pictures alone.</summary>
    public int HeldGraphics { get; private set; }

    /// <summary>The frame count when a list was last built, by any list: a held canvas waits for no frame if none is drawn.</summary>
    internal static int LastBuiltFrame { get; private set; } = -1;

    /// <summary>Counts the paintings, so that what only the last painting of a frame found can be told from the first's.</summary>
    internal static int Paintings { get; private set; }

    /// <remarks>
    /// The atlas starts afresh when the density changes, and when new scenes have replaced the old, whose pictures would otherwise
    /// hold the device's memory until the budget runs out. Such a load happens behind a loading screen, whose own pictures are then
    /// rasterised again at once.
    /// </remarks>
    /// <param name="density">Device pixels per logical pixel.</param>
    /// <param name="waitsForAll">For the tools: nothing is left out, not even what a held canvas would draw, however long it takes.</param>
    public void Build(float density, bool waitsForAll = false)
    {
        if (density != Density || _sceneReplacements != Scenes.Replacements)
        {
            (Density, _sceneReplacements) = (density, Scenes.Replacements);
            Atlas.Clear();
        }

        LastBuiltFrame = Clock.FrameCount;
        Atlas.Trim();
        Atlas.LeavesOutUnready = Sprite.PreparesAhead && !waitsForAll;
        Atlas.DefersMisses = true;
        Paint();
        Atlas.DefersMisses = false;
        if (Atlas.FillMisses())
        {
            Paint();
        }

        Atlas.LeavesOutUnready = false;
    }

    /// <summary>
    /// Draws the graphics from the last that covers the screen up. Those that a held canvas hides, and those under the cover while a
    /// canvas prepares what it covers, are painted too, but only for the pictures that they ask for: they add no quads.
    /// </summary>
    private void Paint()
    {
        Paintings++;
        _vertices.Clear();
        _batches.Clear();
        _backdropBatchCount = 0;
        (ShownAtOldSize, LeftOut, HeldGraphics) = (Atlas.ShownAtOldSize, Atlas.LeftOut, 0);
        var items = UiTree.Flatten();
        var lastCover = UiTree.TopCover(items);
        HidesScene = lastCover >= 0 && !items[lastCover].IsBackdrop;
        var preparesCovered = Canvas.Covering.Count > 0;
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (item.HeldBy is { } held)
            {
                held.HeldPictures.Note(_painter.Rehearse(item));
                HeldGraphics++;
            }
            else if (index < lastCover)
            {
                if (preparesCovered)
                {
                    NoteCovered(_painter.Rehearse(item));
                }
            }
            else
            {
                _painter.Paint(item);
                _backdropBatchCount = item.IsBackdrop ? _batches.Count : _backdropBatchCount;
            }
        }

        (ShownAtOldSize, LeftOut) = (Atlas.ShownAtOldSize - ShownAtOldSize, Atlas.LeftOut - LeftOut);
    }

    private static void NoteCovered(bool whole)
    {
        var covering = Canvas.Covering;
        for (var index = 0; index < covering.Count; index++)
        {
            covering[index].CoveredPictures.Note(whole);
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
