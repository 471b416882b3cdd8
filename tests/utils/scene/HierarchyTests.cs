/*
 * Checks the helpers that find, order, destroy, place and measure scene objects, against small
 * trees made for each test. Tree and Family build the objects, and Live or Spawn puts them in the
 * active scene when a helper must search it or needs frames from Host.Step. Orders are compared as
 * strings of one-letter names joined by Names. The private classes at the end are specimens for
 * the attribute and size tests.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class HierarchyTests : SceneTest
{
    [Theory]
    [InlineData("A", "A")]
    [InlineData("A/B/E", "A/B/E")]
    [InlineData("A/E", null)]
    [InlineData("A/", null)]
    [InlineData("", null)]
    [InlineData("Framework", "Framework")]
    public void A_path_walks_direct_children_inactive_ones_included(string path, string? found)
    {
        // E lies under B, so A/E skips a level and finds nothing, while A/B/E passes through the
        // inactive B. The Framework row needs no setup here because the base constructor has
        // already placed that object.
        Live(Family());

        Assert.Equal(found, ComponentUtils.FindByPath(path)?.SceneObject.Path);
    }

    [Fact]
    public void Descendants_come_in_stack_order_or_depth_first()
    {
        List<SceneObject> depthFirst = [];
        SceneObjectUtils.GetAllChildren(Family().Transform, depthFirst);

        Assert.Equal("BECD", Names(depthFirst));
        // Children are listed as their parent is expanded, and the last one listed is expanded
        // first: B and C, then D under C, then E under B. A breadth-first walk would give BCED.
        Assert.Equal("BCDE", Names(Family().GetChildren()));
    }

    [Fact]
    public void An_object_path_tries_each_root_of_its_name_and_sees_through_clone_suffixes()
    {
        Live(Tree("Root"));
        // The first Root has no children, so the search succeeds only if it goes on to this second
        // one.
        Live(Tree("Root", Tree("A(Clone)", Tree("B").As(out var wanted)).Inactive()));

        Assert.Same(wanted, SceneObjectUtils.GetObjectAtPath("Root>A>B(Clone)"));
        // Only A is marked, since it was switched off itself; B is merely beneath it. The clone
        // suffix stays in the written path although the lookup ignores it.
        Assert.Equal("Root>A(Clone) *INACTIVE*>B", SceneObjectUtils.GetPathFromRoot(wanted, markInactive: true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroyed_children_leave_their_parent_at_once(bool immediate)
    {
        var parent = Live(Family()).Transform;
        // The child is fetched first because its parent no longer lists it after the call. Without
        // immediate it is detached at once but destroyed only by the next frame.
        var child = parent.GetChild(0);

        parent.DestroyChildren(immediate);
        Assert.Equal((0, immediate), (parent.ChildCount, child.IsDestroyed));

        Host.Step();
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Children_are_sorted_by_name_or_from_left_to_right()
    {
        var row = Tree("Row", Tree("c"), Tree("a"), Tree("b"));
        SortObjects.SortByName(row);
        Assert.Equal("abc", Names(row.GetChildren()));

        // After the sort by name, child 0 is a. Moving it to 5 puts it last, and b and c, which
        // were not moved, keep their order.
        row.Transform.GetChild(0).SetX(5);
        SortObjects.SortByXAxis(row);
        Assert.Equal("bca", Names(row.GetChildren()));
    }

    [Theory]
    [InlineData(100, -20, 50)]
    [InlineData(100, 500, 500)]
    [InlineData(1200, 540, 480)]
    public void A_rectangle_is_pushed_onto_the_screen_and_the_right_edge_wins(float width, float x, float fitted)
    {
        // Position is the middle of the rectangle: at width 100 and x -20 the left edge is at -70,
        // so x becomes 50. At width 1200 both edges cannot fit; 480 + 600 puts the right edge at
        // 1080 and leaves the left one at -120.
        var rect = Live(SceneObject.Ui("Tip")).UiRect;
        (rect.SizeDelta, rect.Position) = (new Vector2(width, 100), new Vector3(x, 500, 0));

        SceneObjectUtils.FitRectOnScreen(rect);

        Assert.Equal(new Vector3(fitted, 500, 0), rect.Position);
    }

    /// <summary>
    /// Bits 3 and 5 are set in 0b101000, and the higher one is the answer. An empty mask and one
    /// with only the sign bit set both give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0b101000, 5)]
    [InlineData(0, -1)]
    [InlineData(int.MinValue, -1)]
    public void A_mask_names_its_highest_layer(int mask, int layer) => Assert.Equal(layer, ComponentUtils.LayerMaskToLayer(mask));

    [Fact]
    public void A_component_is_copied_only_from_its_own_class()
    {
        var copy = Tree("Copy").AddComponent(new CameraHelper { LockedWidth = 9 });

        Assert.Equal(9, copy?.LockedWidth);
        // The check above fails on a null copy, so the null here can only come from GetCopyOf
        // refusing the other class.
        Assert.Null(copy?.GetCopyOf(new FPSDisplay()));
    }

    [Fact]
    public void A_marker_on_a_base_class_counts_for_the_object_and_its_relatives_even_when_it_is_not_inherited()
    {
        var family = Tree("A", Tree("B").With(new MarkedBeneath()));

        Assert.True(family.Transform.GetChild(0).SceneObject.HasComponentWithAttribute<NotInheritedMarker>());
        Assert.True(family.HasChildWithAttribute<NotInheritedMarker>());
        Assert.False(family.HasComponentWithAttribute<NotInheritedMarker>());
    }

    [Fact]
    public void A_size_estimate_counts_an_object_that_a_field_reaches_again_as_a_reference_but_every_array_element_in_full()
    {
        var ring = new Ring();
        ring.Next = ring;
        // In order, the sum counts 8 for the array, 4 for the int, 11 for the text, 4 for the
        // enum, 8 for the null, 24 for the first ring and 16 for the second, 75 in all.
        var things = new object?[] { 1, "abc", DayOfWeek.Friday, null, ring, ring };

        // The first element follows its field round once before it meets the ring again; the second meets it at once.
        Assert.Equal(8 + 4 + 11 + 4 + 8 + (8 + 8 + 8) + (8 + 8), SceneObjectUtils.EstimateComponentSizeOfObject(things, clearAfter: false));
        // The first call kept its record of visited objects, and this one does not clear it, so
        // the array itself counts as already seen.
        Assert.Equal(0, SceneObjectUtils.EstimateComponentSizeOfObject(things, clearBefore: false));
    }

    [Fact]
    public void A_size_estimate_counts_a_text_again_as_a_reference_only_where_the_field_is_not_declared_as_text() =>
        Assert.Equal(8 + 11 + 8 + 11 + 11, SceneObjectUtils.EstimateComponentSizeOfObject(new Notes("abc")));

    [Fact]
    public void A_fitted_camera_shows_its_locked_width()
    {
        // The expected 8 is twice LockedWidth, which therefore acts as half of the visible width.
        var camera = Spawn(new Camera { Orthographic = true }).With(new CameraHelper { LockedWidth = 4 });

        Host.Step();

        Assert.Equal(8, camera.GetCameraScreenSize().X, 0.001);
    }

    [Fact]
    public void A_camera_size_is_measured_from_the_screen_corner_over_the_picture_size()
    {
        var camera = Spawn(new Camera { Viewport = new Rect(0, 960, Screen.Width, 960) });
        camera.Transform.Position = new Vector3(0, -20, -30);
        // The tilt keeps the plane from lying parallel to the picture, so it can matter from which
        // pixel the span is measured.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        // This is the corner of the whole screen, although the viewport starts at y 960.
        var corner = camera.ScreenToFixedPlanePoint(Vector3.Zero);
        var far = camera.ScreenToFixedPlanePoint(new Vector3(Screen.Width, 960, 0));

        var size = camera.GetCameraScreenSize();

        Assert.Equal((far - corner).X, size.X, 0.001);
        Assert.Equal((far - corner).Y, size.Y, 0.001);
    }

    /// <summary>
    /// With Inherited false, reflection on MarkedBeneath does not report the marker, so the helper
    /// has to look at the base class itself.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = false)]
    private sealed class NotInheritedMarker : Attribute;

    [NotInheritedMarker]
    private class MarkedBehaviour : Behaviour;

    private sealed class MarkedBeneath : MarkedBehaviour;

    private sealed class Ring
    {
        public Ring? Next;
    }

    /// <summary>
    /// The four fields hold the same string and differ only in declared type. The parameter is used
    /// in initializers alone, so the compiler adds no hidden field for it that could alter the
    /// estimate.
    /// </summary>
    private sealed class Notes(string text)
    {
        public object? Loose = text;
        public object? LooseAgain = text;
        public string? Typed = text;
        public string? TypedAgain = text;
    }

    private static SceneObject Family() => Tree("A", Tree("B", Tree("E")).Inactive(), Tree("C", Tree("D")));

    private static string Names(IEnumerable<SceneObject> objects) => string.Concat(objects.Select(each => each.Name));
}
