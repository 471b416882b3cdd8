/*
 * Checks how CharacterCustomizationSystem assembles a baseballer from skeleton, head, body and
 * materials, and how HomeAssetView places one on the home screen. The constructor sets up the
 * scene with the framework, a two-row baseballer table and the system, then steps until its
 * dependencies are ready. Spawning hands back the model before its parts have finished loading, so
 * most tests go through Complete, which steps further frames before anything is examined. Expected
 * failures are reported to the host and claimed with ExpectError.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Screens.Models;
using QuorVale.Server.Tables;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Tests;

public sealed class ModelAssemblyTests : IDisposable
{
    private const string Star = "HD_HCorrin";
    private const int LoadingFrames = 15;

    private readonly HeadlessHost _host = new();
    private readonly CharacterCustomizationSystem _system = CharacterCustomizationTemplate.Build();

    public ModelAssemblyTests()
    {
        var table = new BaseballerBlueprint();
        table.Baseballer[Star] = new() { Visual = new() { Model = Star } };
        table.Baseballer["Faceless"] = new() { Visual = new() { Model = "NoSuchFace" } };
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(new SceneObject("Tables").With(BlueprintDataLoader.FromMessages(table)));
        Scenes.Active.Add(_system.SceneObject);
        _host.StepUntil(() => _system.DependenciesReadied);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Star, Star)]
    [InlineData("NotInTheTable", Face.GenericKey)]
    public void A_baseballer_ends_up_with_one_head_and_one_dressed_body_on_his_own_skeleton(string id, string face)
    {
        var model = Complete(_system.SpawnBaseballerWithDefaultHeadBodyAndMaterial(id, "Foxes_2", CharacterPosition.Catcher, true, 8));

        var proxy = model.Require<CharacterOnFieldProxy>();
        Assert.Equal(2, model.GetAllInChildren<CharacterPartData>().Count);
        Assert.Equal($"Skin/{face}", MaterialOf(proxy.CharacterFacePartData, PartType.Skin));
        Assert.Equal($"Skin/{face}", MaterialOf(proxy.CharacterBodyPartData, PartType.Skin));
        Assert.Equal("Uniform/Foxes/True", MaterialOf(proxy.CharacterBodyPartData, PartType.Dress));
        Assert.Null(MaterialOf(proxy.CharacterBodyPartData, PartType.NameAndNumber));
        Assert.All(model.GetAllInChildren<SkinnedMeshRenderer>(), renderer =>
        {
            Assert.Equal(model.Require<Figure>().Bones, renderer.Bones);
            Assert.Equal((8, 1f), (renderer.SceneObject.Layer, renderer.Transform.WorldScale.X));
        });
        var shadow = Assert.Single(model.GetAllInChildren<BlobShadow>());
        Assert.Equal((8, model.Require<Figure>().Bones[(int)Bone.Hips]), (shadow.SceneObject.Layer, shadow.Caster));
    }

    /// <summary>The layer is put on the head and the body; the skeleton that carries them keeps its own.</summary>
    [Fact]
    public void Only_the_head_and_body_take_the_layer_of_the_model()
    {
        var model = Complete(_system.SpawnBaseballerAsync(Star, "Gulls", CharacterPosition.Batter, false, 16));

        Assert.NotEqual(16, model.SceneObject.Layer);
        Assert.All(model.Require<Figure>().Bones, bone => Assert.NotEqual(16, bone.SceneObject.Layer));
        Assert.All(model.GetAllInChildren<CharacterPartData>(), part => Assert.Equal(16, part.SceneObject.Layer));
    }

    /// <summary>The new body comes in its club's uniform, with the skin and layer of its model.</summary>
    [Fact]
    public void A_replaced_body_wears_the_uniform_and_takes_the_old_one_s_place_but_not_its_skin_or_layer()
    {
        var model = Complete(_system.SpawnBaseballerAsync(Star, "Gulls", CharacterPosition.Batter, false, 16));
        var holder = model.Require<CharacterPartReferenceHolder>();
        var oldBody = holder.BodyPartData;

        _host.Await(_system.ReplaceBodyPartByNewPosition(holder, CharacterPosition.Pitcher, isAway: true));
        _host.Step();

        Assert.False(oldBody.IsAlive());
        Assert.NotEqual($"Skin/{Star}", MaterialOf(holder.BodyPartData, PartType.Skin));
        Assert.Equal("Uniform/Gulls/True", MaterialOf(holder.BodyPartData, PartType.Dress));
        Assert.All(holder.BodyPartData!.SceneObject.GetAllInChildren<SkinnedMeshRenderer>(), renderer => Assert.NotEqual(16, renderer.SceneObject.Layer));
    }

    /// <summary>A face that the content lacks is reported; the generic head stays on, and the body keeps the skin of its model, the generic one.</summary>
    [Fact]
    public void A_face_that_the_content_lacks_fails_the_head_and_the_generic_one_stays()
    {
        var model = Complete(_system.SpawnBaseballerWithDefaultHeadBodyAndMaterial("Faceless", "Foxes", CharacterPosition.Catcher, true, 8));

        _host.ExpectError("NoSuchFace");
        var proxy = model.Require<CharacterOnFieldProxy>();
        Assert.Null(proxy.CharacterFacePartData);
        Assert.Equal(2, model.GetAllInChildren<CharacterPartData>().Count);
        Assert.Equal($"Skin/{Face.GenericKey}", MaterialOf(proxy.CharacterBodyPartData, PartType.Skin));
        Assert.Equal("Uniform/Foxes/True", MaterialOf(proxy.CharacterBodyPartData, PartType.Dress));
    }

    [Fact]
    public void An_unknown_dress_code_is_reported_and_leaves_the_neutral_uniform_on()
    {
        var model = Complete(_system.SpawnBaseballerWithDefaultHeadBodyAndMaterial(Star, "Nobody", CharacterPosition.Batter, false, 0));

        _host.ExpectError("Body_Materials_ByTeams/Nobody/Home/Materials/Acc_Hitter");
        Assert.Equal("Uniform/Neutral/False", MaterialOf(model.Require<CharacterOnFieldProxy>().CharacterBodyPartData, PartType.Dress));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_baseballer_destroyed_while_loading_leaves_no_parts_behind(int frames)
    {
        var model = _host.Await(_system.SpawnBaseballerAsync(Star, "Gulls", CharacterPosition.Batter, false, 16));
        _host.Step(frames);

        model.DestroyNow();
        _host.Step(LoadingFrames);

        Assert.Empty(Scenes.FindAll<CharacterPartData>());
    }

    [Fact]
    public void Every_baseballer_and_club_of_the_shipped_tables_has_a_look()
    {
        Assert.All(GameTables.Shipped.Baseballer.Baseballer.Values, record =>
        {
            Assert.True(Assets.TryGet<Sprite>($"Avatar_{record.Visual.Avatar}", out _));
            Assert.True(Assets.TryGet<Material>($"Faces_Materials/{record.Visual.Model}/Materials/Head", out _));
            Assert.Equal(record.DefaultTeam, Face.Find(record.Visual.Avatar)?.Club);
        });
        Assert.All(GameTables.Shipped.ArtKeys["clubs"].Keys, club =>
        {
            Assert.True(Assets.TryGet<Sprite>($"Team_{club}", out _));
            Assert.True(Assets.TryGet<Material>($"Body_Materials_ByTeams/{club}/Away/Materials/Acc_Catcher", out _));
        });
    }

    /// <summary>Home's baseballer is under his root as soon as the assembly is there; with no timelines he stands there alone.</summary>
    [Fact]
    public void Home_s_baseballer_stands_under_his_root_at_once_and_without_a_timeline_nothing_plays()
    {
        var (backdrop, home) = HomeBackdrop([]);

        var model = Assert.Single(backdrop.Transform.Children.ToArray()).SceneObject;
        Assert.NotNull(model.Get<OutfitBuilder>());
        Assert.Equal((Vector3.Zero, Vector3.One), (model.Transform.LocalPosition, model.Transform.LocalScale));
        _host.Step(LoadingFrames);
        Assert.Empty(backdrop.GetAllInChildren<TimelineDirector>());
        Assert.NotNull(home.CameraRef.Get<CameraRigBrain>());
    }

    /// <summary>The track named "Batter" moves the baseballer, those naming the camera rig move the camera, and no other.</summary>
    [Fact]
    public void Home_s_timeline_binds_the_batter_and_the_camera_rig_tracks_and_plays()
    {
        Track[] tracks = [new PoseTrack("Batter"), new ShotTrack("Main CameraRigBrain"), new PoseTrack("Batter 2")];
        var template = new SceneObject("Routine").With(new TimelineDirector { Timeline = new Timeline(tracks) });

        var (backdrop, home) = HomeBackdrop([template]);

        var model = backdrop.GetAllInChildren<OutfitBuilder>().Single().SceneObject;
        var director = backdrop.GetAllInChildren<TimelineDirector>().Single();
        Assert.True(director.IsPlaying);
        Assert.Equal<SceneNode?>(
            [model.Get<Animator>(), home.CameraRef.Get<CameraRigBrain>(), null], [.. tracks.Select(director.GetBinding)]);
    }

    private static (SceneObject Backdrop, HomeAssetView Home) HomeBackdrop(IReadOnlyList<SceneObject> timelines)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var backdrop = new SceneObject("Backdrop");
        var home = backdrop.Add(
            new HomeAssetView { AvatarRootTransform = backdrop.Transform, CameraRef = camera, TimeLinesPref = timelines });
        Scenes.Active.Add(camera.SceneObject);
        Scenes.Active.Add(backdrop);
        return (backdrop, home);
    }

    private static string? MaterialOf(CharacterPartData? part, PartType type) =>
        part?.FindPartThatSamePartType(type)?.SkinnedMeshRenderers[0].Material?.Name;

    private SceneObject Complete(Task<SceneObject> spawning)
    {
        var model = _host.Await(spawning);
        _host.Step(LoadingFrames);
        return model;
    }
}
