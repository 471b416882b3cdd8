/*
 * Checks small scene components by placing them in a scene, moving the host's time forward and
 * reading the result. Host, Spawn and Live come from SceneTest. Components act during the host's
 * steps, so a change made by a test shows after the next Step or Advance.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class EffectTests : SceneTest
{
    [Fact]
    public void A_colour_is_written_only_when_asked_for_and_only_when_it_changed()
    {
        var material = new Material();
        var effect = new ChangeHDRColorShader { AtributeName = "Glow", HdrColor = new Color(2, 0, 0) };
        Live(SceneObject.Ui("Bar").With(new Image { Material = material }, effect));
        Host.Step();
        Assert.False(material.HasProperty("Glow"));

        effect.SetValue = true;
        Host.Step();
        Assert.Equal(effect.HdrColor, material.GetColor("Glow"));

        // The colour is changed behind the effect's back. HdrColor itself is the same as at the
        // last write, so the effect does not write again and white remains.
        material.SetColor("Glow", Color.White);
        Host.Step();
        Assert.Equal(Color.White, material.GetColor("Glow"));
    }

    [Fact]
    public void A_blink_follows_its_curve_at_intervals_of_two_or_three_seconds()
    {
        var face = Spawn(new SkinnedMeshRenderer());
        var blink = face.SceneObject.Add(new CharacterBlink { AnimationCurve = new Curve((0, 0f), (1, 1f)) });
        Host.Advance(0.5f);
        // Halfway along the curve the value is 0.5, which is scaled to a blend weight of 50.
        Assert.Equal(50, face.GetBlendShapeWeight(blink.BlendShapeIndex), 0.01);

        HashSet<float> intervals = [];
        // The interval is sampled after each step, and a set keeps the distinct values. Twenty
        // seconds allow several blinks, enough for both 2 and 3 to turn up.
        Host.Stepped += () => intervals.Add(blink.BlinkInterval);
        Host.Advance(20);

        Assert.Equal([2f, 3f], intervals.Order());
    }

    [Fact]
    public void A_push_is_applied_once_for_each_request()
    {
        var body = Spawn(new PhysicsBody { Mass = 2 });
        Spawn(new TestAddForce { Rigid = body, Force = Vector3.UnitX, ForceMode = ForceMode.Impulse, AddForceNow = true });

        Host.Step(5);

        // An impulse of 1 on a mass of 2 gives a speed of 0.5. Were the request not used up, five
        // steps would give 2.5.
        Assert.Equal(Vector3.UnitX / 2, body.Velocity);
    }

    [Fact]
    public void A_point_finds_the_flat_collider_of_its_layer()
    {
        var gem = Spawn(new BoxCollider2D()).Scaled(4);
        gem.SceneObject.Layer = Layers.Models;

        // Scaled to 4, the box reaches 2 from its centre, so 1.9 is inside and 2.1 outside. The
        // last query hits the centre, but its mask holds just the Default layer and the box is on
        // Models.
        Assert.Same(gem, Physics.OverlapPoint(new Vector2(1.9f, 0)));
        Assert.Null(Physics.OverlapPoint(new Vector2(2.1f, 0)));
        Assert.Null(Physics.OverlapPoint(Vector2.Zero, 1 << Layers.Default));
    }
}
