/*
 * Checks variables that announce their changes, the listeners of a GameEvent, and components that
 * store a scene object in a shared variable. Handlers write to Heard, so the tests see how often
 * and in which order they were called. GameVariables.RootCanvasHome is static and outlives the
 * objects that write to it.
 */
using QuorVale.Runtime;

namespace QuorVale.Core.Tests;

public sealed class VariableTests : SceneTest
{
    [Fact]
    public void Writing_an_equal_value_notifies_again_and_a_read_only_variable_ignores_writes()
    {
        var free = new IntegerVariable { InitValue = 1 };
        var fixedOne = new IntegerVariable { ProtectedType = ProtectType.ReadOnly, InitValue = 7 };
        foreach (var variable in new[] { free, fixedOne })
        {
            variable.OnValueChangedWithParaHandler += (previous, current) => Heard.Add($"{previous}>{current}");
            // This handler is added second but heard first in each pair, so the order between the
            // two events does not follow the order of subscription.
            variable.OnValueChangedHandler += () => Heard.Add("changed");
            variable.Value = 2;
            variable.Value = 2;
        }

        // All four entries come from the free variable. The read-only one drops both writes
        // without a notice or an exception.
        Assert.Equal(["changed", "1>2", "changed", "2>2"], Heard);
        Assert.Equal(7, fixedOne.Value);
    }

    [Theory]
    [InlineData(true, null, 1)]
    [InlineData(false, "kept", 0)]
    public void Null_is_written_only_where_it_is_allowed(bool allowed, string? expected, int notices)
    {
        var variable = new StringVariable { InitValue = "kept", AllowNullAssign = allowed };
        variable.OnValueChangedHandler += _ => Heard.Add("changed");

        // A refused null is dropped silently: the old text stays and no handler is called.
        variable.Value = null;

        Assert.Equal((expected, notices), (variable.Value, Heard.Count));
    }

    [Fact]
    public void Loading_and_unloading_reset_references_but_never_texts()
    {
        const ProtectType Resetting = ProtectType.ResetToInitValueAtEnable;
        // Adding the asset loads it, which puts the reference back to "first" although "later" was
        // set last. Destroying it then clears it to null, while the text keeps "later" through
        // both.
        var reference = Assets.Add("a", new ClassVariable<string> { InitValue = "first", Value = "later", ProtectedType = Resetting });
        var text = Assets.Add("b", new StringVariable { InitValue = "first", Value = "later", ProtectedType = Resetting });
        Assert.Equal(("first", "later"), (reference.Value, text.Value));

        reference.DestroyNow();
        text.DestroyNow();

        Assert.Equal((null, "later"), (reference.Value, text.Value));
    }

    /// <summary>
    /// Registering on enable without removal on disable registers twice, so one raise gives two
    /// answers. Registering at start happens only once, so a listener removed on disable never
    /// comes back and gives none.
    /// </summary>
    [Theory]
    [InlineData(GameEventListener.RegisterType.WhenEnabled, GameEventListener.UnRegisterType.WhenDisabled, 1)]
    [InlineData(GameEventListener.RegisterType.WhenEnabled, GameEventListener.UnRegisterType.WhenDestroyed, 2)]
    [InlineData(GameEventListener.RegisterType.AtStart, GameEventListener.UnRegisterType.WhenDisabled, 0)]
    [InlineData(GameEventListener.RegisterType.AtStart, GameEventListener.UnRegisterType.WhenDestroyed, 1)]
    public void A_listener_switched_off_and_on_answers_as_its_options_say(
        GameEventListener.RegisterType register, GameEventListener.UnRegisterType unregister, int answers)
    {
        var whistle = new GameEvent();
        var listener = Spawn(new GameEventListener { Event = whistle, Register = register, UnRegister = unregister });
        listener.Response.AddListener(() => Heard.Add("answer"));
        // This frame lets the start step happen before the listener is switched off.
        Host.Step();
        listener.SetActive(false);
        listener.SetActive(true);
        Host.Step();

        whistle.Raise();

        Assert.Equal(answers, Heard.Count);
    }

    [Fact]
    public void Instances_share_their_templates_variables_and_only_the_transform_writer_respects_a_later_one()
    {
        var canvas = new SceneObjectVariable();
        var template = new SceneObject("Canvas").With(
            new SaveTransformToVariable { SaveToVar = GameVariables.RootCanvasHome },
            new SaveReferenceToSceneObjectVariable { TargetVariable = canvas });
        var (first, second) = (template.Instantiate(), template.Instantiate());
        // Both instances write to the same variable, so the one made last is found in it.
        Assert.Same(second, canvas.Value);

        first.SetActive(false);
        // Switching off the first instance leaves the transform of the second alone, but clears
        // the canvas variable even though that held the second.
        Assert.Equal((second.Transform, null), (GameVariables.RootCanvasHome.Value, canvas.Value));

        second.DestroyNow();
        Assert.Null(GameVariables.RootCanvasHome.Value);
    }
}
