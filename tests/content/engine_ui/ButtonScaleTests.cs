/*
 * Presses a button with a simulated finger and checks the scale that UIButtonScale gives it. The
 * constructor builds a canvas with a raycaster and a 200 by 100 button, lets AddScale attach the
 * component, and runs one frame before a test presses. A press that is taken remembers the current
 * scale and shrinks the button, from 1 to 0.85, and a release tweens it back to the remembered
 * scale. Both are ignored while the button is not Interactable.
 */
using QuorVale.Content.Engine;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Content.Tests;

public sealed class ButtonScaleTests : ContentTest
{
    private readonly Button _button;
    private readonly UIButtonScale _scale;

    public ButtonScaleTests()
    {
        var rect = SceneObject.Ui("Press").Sized(200, 100).With(new Image()).UiRect;
        Scenes.Active.Add(SceneObject.Ui("Canvas").With(new Canvas(), new Raycaster()).Containing(rect));
        _button = rect.SceneObject.Add<Button>().AddScale();
        _scale = rect.SceneObject.Require<UIButtonScale>();
        Host.Step();
    }

    [Fact]
    public void A_press_shrinks_the_button_and_only_a_release_springs_it_back()
    {
        var centre = Finger.CenterOf(_button);
        Host.PressAt(centre);
        Host.Advance(0.3f);
        Assert.Equal(0.85f, _button.Transform.LocalScale.X, 3);

        // The offset of 500 puts the finger well outside the button, so leaving it does not count
        // as a release.
        Host.MoveTo(centre + new System.Numerics.Vector2(500, 500));
        Host.Advance(0.3f);
        Assert.Equal(0.85f, _button.Transform.LocalScale.X, 3);
        Host.Release();
        Host.Advance(0.3f);

        Assert.Equal((1f, true), (_button.Transform.LocalScale.X, _scale.IsTweenDone));
    }

    [Fact]
    public void A_button_made_unusable_while_pressed_stays_shrunk_until_a_release_while_usable()
    {
        var centre = Finger.CenterOf(_button);
        Host.PressAt(centre);
        Host.Advance(0.3f);
        _button.Interactable = false;
        Host.Release();
        Host.Advance(0.3f);
        Assert.Equal((0.85f, false), (MathF.Round(_button.Transform.LocalScale.X, 3), _scale.IsTweenDone));

        _button.Interactable = true;
        // This press comes while IsTweenDone is still false, and the scale to return to stays 1:
        // the button is at 0.85, not 0.85 × 0.85 = 0.7225, and the release brings it back to 1.
        Host.PressAt(centre);
        Host.Advance(0.3f);
        Assert.Equal(0.85f, _button.Transform.LocalScale.X, 3);
        Host.Release();
        Host.Advance(0.3f);

        Assert.Equal((1f, true), (_button.Transform.LocalScale.X, _scale.IsTweenDone));
    }

    /// <summary>The scale to return to is the one captured by the last press taken; before any, it is none at all.</summary>
    [Fact]
    public void A_release_springs_back_to_the_scale_of_the_last_press_that_was_taken()
    {
        _button.Interactable = false;
        Host.PressAt(Finger.CenterOf(_button));
        Host.Advance(0.3f);
        _button.Interactable = true;
        Host.Release();
        Host.Advance(0.3f);

        Assert.Equal(0f, _button.Transform.LocalScale.X, 3);
    }

    /// <summary>Hidden while pressed, a button keeps the scale it had; its next press takes that scale as its own.</summary>
    [Fact]
    public void A_button_hidden_while_pressed_keeps_its_pressed_scale()
    {
        Host.PressAt(Finger.CenterOf(_button));
        Host.Advance(0.3f);
        _button.SceneObject.SetActive(false);
        Host.Release();
        Host.Advance(0.3f);
        _button.SceneObject.SetActive(true);
        Host.PressAt(Finger.CenterOf(_button));
        Host.Release();
        Host.Advance(0.5f);

        // A release ignored while unusable leaves the same 0.85 with IsTweenDone false; the true
        // shows that here the tween back has ended.
        Assert.Equal((0.85f, true), (MathF.Round(_button.Transform.LocalScale.X, 3), _scale.IsTweenDone));
    }
}
