/*
 * Assembles the field scene as three roots: the park with the umpires inside it, the camera, and
 * an object that carries the stage and the timeline runners. The camera is also handed to
 * FieldAssets.CameraRigBrain, through which code outside this scene can reach it.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>The scene that is loaded beside the match: the ballpark, its camera, the umpires and what plays the cinematics.</summary>
public static class FieldScene
{
    public const string Name = "Field";

    [SceneAsset(Name)]
    public static SceneNode[] Build()
    {
        var park = BallparkTemplate.Build();
        var camera = BallparkTemplate.BuildCamera();
        // The place of a base in ALL_FIELDBASE also picks the umpire's figure, so Referees needs
        // an entry for each base in that list.
        var umpires = FieldEngineConcept1_2.ALL_FIELDBASE.Index().ToDictionary(post => post.Item, post => Umpire(post.Index, post.Item));
        // One instance serves twice: it is attached to the Cinematics object and is the runner
        // that FieldPhaseTimelineRunner plays through.
        var runner = new TimelineRunner();
        return
        [
            park.Containing(umpires.Values).With(new TeamLogoStadium { AvatarPlayer = park.HomeCrests, AvatarOpponent = park.AwayCrests }),
            camera.With(new CameraRigBrainSaveToVariable { ShareReferenceVar = FieldAssets.CameraRigBrain, TargetBrain = camera }),
            new SceneObject("Cinematics").With(
                new FieldStage { Umpires = umpires, Crowd = park.Crowd },
                runner,
                new FieldPhaseTimelineRunner { TimelineStorage = FieldAssets.Timelines, TimelineRunnerRef = runner }),
        ];
    }

    private static Figure Umpire(int index, FieldBase post)
    {
        var watching = new PoseTrack(string.Empty, Posts.OfUmpire(post)) { LoopsByClock = true }.Face(Posts.Of(post))
            .Play(Gestures.UmpireIdle);
        // Cloned so that the controller set below belongs to this umpire and not to the loaded
        // figure.
        var umpire = Assets.Get<Figure>(CharacterCustomizationTemplate.Parts.Referees[index].RuntimeKey).Clone();
        umpire.Require<Animator>().Controller = new(new AnimatorState("Watching", [watching]) { Loops = true });
        return umpire;
    }
}
