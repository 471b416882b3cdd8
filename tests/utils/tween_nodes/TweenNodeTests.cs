/*
 * Plays tween nodes on a box in a headless engine and checks its position, scale, alpha and
 * callbacks at chosen moments. A test builds nodes with Node, starts them through DoIt, DoAnim or
 * PlayOnAwake, then steps frames of 0.1 s, so the expected values follow from game time and not
 * from the machine's speed. xUnit creates an instance for each test case, which gives each a fresh
 * host and box.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class TweenNodeTests : IDisposable
{
    private static readonly Vector3 Ten = new(10, 0, 0);

    /// <summary>
    /// Must stay above the box: initializers run in textual order, and the host's constructor
    /// resets the process state and starts the engine.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1f };
    private readonly SceneObject _box = SceneObject.Spawn("Box");

    private float X => _box.Transform.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sequence_appends_joins_and_inserts_and_leaves_out_missing_nodes()
    {
        var group = _box.Add(new CanvasGroup());
        var sequence = Node(new TweenNodeDoSequence
        {
            Nodes =
            [
                Node(new TweenNodeDoSlide { Target = _box, EndPos = Ten }),
                null,
                Node(new TweenNodeDoDelay { Duration = 9 }).Inactive(),
                Node(new TweenNodeDoScale { Target = _box, EndScale = new(3), Type = TweenNodeElementType.Join }),
                Node(new TweenNodeDoFade
                {
                    KindFade = TweenNodeDoFade.TweenNodeFadeKind.Canvas,
                    TargetCanvas = group,
                    EndValue = 1,
                    ResetOnStart = true,
                    Type = TweenNodeElementType.Insert,
                    TimeInsert = 0.5f,
                }),
            ],
        }).DoIt();

        _host.Advance(0.5f);
        // The slide and the joined scale share the first second, and the fade runs for one second
        // from 0.5, which makes 1.5. The null entry and the inactive 9 s delay add nothing.
        Assert.Equal(1.5f, sequence.Duration);
        Assert.Equal(5, X, 0.001);
        // Halfway from 1 to 3, as the slide is halfway from 0 to 10; the fade is only about to
        // begin.
        Assert.Equal(2, _box.Transform.LocalScale.X, 0.001);
        Assert.Equal(0, group.Alpha, 0.001);

        _host.Await(sequence.Ended);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void A_second_play_kills_the_first_and_frees_its_awaiter()
    {
        var node = Node(new TweenNodeDoSequence { Nodes = [Node(new TweenNodeDoDelay())] });
        List<string> calls = [];
        var first = node.DoIt(() => calls.Add("start"), () => calls.Add("end"), () => calls.Add("kill")).Ended;
        _host.Step();

        // This play gets no callbacks, so the list holds only what the first one reported: a kill,
        // and therefore no "end".
        _host.Await(node.DoIt().Ended);
        Assert.True(first.IsCompleted);
        Assert.Equal(["start", "kill"], calls);
    }

    [Fact]
    public void A_looping_sequence_pauses_between_its_loops()
    {
        var slide = Node(new TweenNodeDoSlide { Target = _box, EndPos = Ten });
        Node(new TweenNodeDoSequence { Nodes = [slide], Loop = true, LoopDelay = 1, PlayOnAwake = true });

        // One cycle is a 1 s slide and a 1 s pause. At 1.9 s the box still rests at its end; at
        // 2.5 s it is halfway through the second slide.
        _host.Advance(1.9f);
        Assert.Equal(10, X);
        _host.Advance(0.6f);
        Assert.Equal(5, X, 0.001);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_that_code_started_is_named_after_its_object_and_outlives_its_node(bool bounces)
    {
        var node = Node(bounces
            ? new TweenNodeDoSlideWithBounce { Target = _box, EndPos = Ten, Loop = true }
            : new TweenNodeDoSlide { Target = _box, EndPos = Ten, Loop = true });
        var tween = node.DoAnim();
        Assert.Equal(bounces ? null : $"{node.SceneObject.Name}_{node.SceneObject.InstanceId}", tween.Id);

        node.Enabled = false;
        // Long enough for a single 1 s slide to have ended, so an active tween shows that it loops
        // and that disabling the node did not stop it.
        _host.Advance(2.5f);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// The turning point lies a tenth of the 10 units outside the path: 11 after the full second,
    /// or -1 after the first 0.1 s when the bounce comes before.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 11)]
    [InlineData(true, 0.1f, -1)]
    public void A_bouncing_slide_overshoots_or_backs_off(bool before, float turnTime, float turnX)
    {
        Node(new TweenNodeDoSlideWithBounce { Target = _box, EndPos = Ten, BounceBefore = before, PlayOnAwake = true });
        _host.Advance(turnTime);
        Assert.Equal(turnX, X, 0.001);
        _host.Advance(2);
        Assert.Equal(10, X);
    }

    /// <summary>
    /// The excess is a tenth of the end scale, not of the distance: from 1 to 2 the peak is 2 +
    /// 0.2, where a tenth of the distance would give 2.1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2.2f)]
    [InlineData(2, 1, 0.9f)]
    public void A_bouncing_scale_goes_past_its_end_in_the_direction_of_travel(float start, float end, float peak)
    {
        var node = Node(
            new TweenNodeDoScale { Target = _box, StartScale = new(start), EndScale = new(end), Bounce = true, Ease = Ease.Linear });
        node.ResetToStart();
        node.DoAnim();
        _host.Advance(1);
        Assert.Equal(peak, _box.Transform.LocalScale.X, 0.001);
        _host.Advance(1);
        Assert.Equal(end, _box.Transform.LocalScale.X);
    }

    /// <summary>
    /// The node arrives with its properties already set by its initializer, so PlayOnAwake is in
    /// place before the node joins an object.
    /// </summary>
    private static T Node<T>(T node)
        where T : TweenNode => SceneObject.Spawn("Node").Add(node);
}
