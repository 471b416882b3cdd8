using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tree_is_created_then_enabled_then_started_and_is_disabled_before_it_is_destroyed()
    {
        var parent = Witnessed("parent").Containing(Witnessed("child"), Witnessed("hidden").Inactive());
        AssertHeard();

        Scenes.Active.Add(parent);
        AssertHeard("parent create", "child create", "parent enable", "child enable");

        _host.Step();
        AssertHeard("parent start", "child start", "parent update", "child update");

        parent.Destroy();
        Assert.True(parent.IsAlive());
        _host.Step();
        AssertHeard("parent update", "child update", "parent disable", "child disable", "parent destroy", "child destroy");
        Assert.False(parent.IsAlive());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_behaviour_that_destroys_its_object_while_being_created_is_never_enabled()
    {
        Scenes.Active.Add(
            new SceneObject("twin").With(new Witness { Heard = _heard, WhenCreated = self => self.SceneObject.DestroyNow() }));
        _host.Step();

        AssertHeard("twin create", "twin destroy");
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_spares_its_neighbours()
    {
        var faulty = new Witness { Heard = [], WhenCreated = _ => throw new InvalidOperationException("boom") };
        Scenes.Active.Add(new SceneObject("faulty").With(faulty).Containing(Witnessed("child")));

        _host.ExpectError("boom");
        AssertHeard("child create", "child enable");
    }

    [Fact]
    public void A_single_load_spares_kept_objects_and_unloading_the_active_scene_falls_back()
    {
        var (kept, lost) = (SceneObject.Spawn("kept"), SceneObject.Spawn("lost"));
        Scenes.KeepAcrossLoads(kept);

        var loading = Scenes.LoadAsync("Yard");
        Assert.True(lost.IsAlive());
        var yard = _host.Await(loading);
        var shed = _host.Await(Scenes.LoadAsync("Yard", SceneLoadMode.Additive));
        Scenes.SetActive(shed);
        _host.Await(Scenes.UnloadAsync(shed));
        _host.Await(Scenes.UnloadAsync(shed));

        Assert.Equal(["Fence", "kept"], Scenes.Roots.Select(root => root.Name));
        Assert.Same(yard, Scenes.Active);
    }

    [Fact]
    public void A_scene_that_loads_is_built_and_prepared_in_the_callers_frame_and_wakes_in_the_next_and_a_missing_one_fails_its_load()
    {
        BarnScene.Heard.Clear();

        var loading = Scenes.LoadAsync("Barn", prepare: roots => BarnScene.Heard.Add($"prepared {string.Join(",", roots.Select(root => root.SceneObject.Name))}"));
        var missing = Scenes.LoadAsync("Nowhere");
        Assert.Equal(["built", "prepared Loft"], BarnScene.Heard);
        Assert.Empty(Scenes.Roots);

        var barn = _host.Await(loading);
        Assert.Equal(["built", "prepared Loft", "Loft create", "Loft enable"], BarnScene.Heard.Take(4));
        Assert.Equal(["Loft"], barn.Roots.ToArray().Select(root => root.Name));
        Assert.Throws<InvalidKeyException>(() => _host.Await(missing));
    }

    [Fact]
    public void A_scene_built_ahead_is_taken_by_its_next_load_and_a_second_build_replaces_the_first_unwoken()
    {
        BarnScene.Heard.Clear();
        BarnScene.Built.Clear();

        Scenes.Prebuild("Barn", prepare: _ => BarnScene.Heard.Add("prepared"));
        var stale = BarnScene.Built[^1];
        Scenes.Prebuild("Barn", prepare: _ => BarnScene.Heard.Add("prepared"));
        var fresh = BarnScene.Built[^1];
        Assert.True(stale.IsDestroyed);
        _host.Step();
        Assert.Equal(["built", "prepared", "built", "prepared"], BarnScene.Heard);

        var barn = _host.Await(Scenes.LoadAsync("Barn", prepare: _ => BarnScene.Heard.Add("prepared again")));
        Assert.Equal(["built", "prepared", "built", "prepared", "Loft create", "Loft enable"], BarnScene.Heard.Take(6));
        Assert.Same(fresh, Assert.Single(barn.Roots.ToArray()));

        _host.Await(Scenes.LoadAsync("Barn"));
        Assert.Equal(3, BarnScene.Built.Count);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement_even_under_a_flattened_parent()
    {
        var parent = SceneObject.Spawn("parent").Rotated(90).Transform;
        (parent.LocalPosition, parent.LocalScale) = (new Vector3(10, 0, 0), new Vector3(2, 2, 0));
        var child = SceneObject.Spawn("child").Transform;
        child.Position = new Vector3(10, 4, 0);

        child.SetParent(parent, keepWorldPlacement: true);

        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(270f, child.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), child.LocalScale);
    }

    private SceneObject Witnessed(string name) => new SceneObject(name).With(new Witness { Heard = _heard });

    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, _heard);
        _heard.Clear();
    }

    private static class YardScene
    {
        [SceneAsset("Yard")]
        public static SceneObject[] Build() => [new SceneObject("Fence")];
    }

    private static class BarnScene
    {
        public static readonly List<string> Heard = [];

        public static readonly List<SceneObject> Built = [];

        [SceneAsset("Barn")]
        public static SceneObject[] Build()
        {
            Heard.Add("built");
            var loft = new SceneObject("Loft").With(new Witness { Heard = Heard });
            Built.Add(loft);
            return [loft];
        }
    }

    private sealed class Witness : Behaviour
    {
        public required List<string> Heard { get; init; }

        public Action<Witness>? WhenCreated { get; init; }

        protected override void OnCreate()
        {
            Heard.Add($"{Name} create");
            WhenCreated?.Invoke(this);
        }

        protected override void OnEnable() => Heard.Add($"{Name} enable");

        protected override void OnStart() => Heard.Add($"{Name} start");

        protected override void OnUpdate() => Heard.Add($"{Name} update");

        protected override void OnDisable() => Heard.Add($"{Name} disable");

        protected override void OnDestroy() => Heard.Add($"{Name} destroy");
    }
}
