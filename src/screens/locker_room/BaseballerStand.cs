/*
 * Puts the model of one baseballer on the stand, replacing whatever stood there. Each request
 * takes a number, clears the stand and waits two frames before it spawns anything, so quick
 * stepping through the list does not spawn a model for each step.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The spot on which the shown baseballer's model stands.</summary>
public sealed class BaseballerStand : QuorBehaviour
{
    public const int ModelLayer = 16;

    private int _latestLoad;

    [QuorDependency] private CharacterCustomizationSystem Models { get => Injected(field); set; }

    /// <summary>A load that a later one has overtaken shows nothing. He wears the kit of the club his record names.</summary>
    public async Task LoadBaseballerModelsAsync(BaseballerRecord record)
    {
        // Three calls within two frames take 1, 2 and 3; after the wait only the third still
        // matches the field and goes on.
        var load = ++_latestLoad;
        SceneObjectUtils.DestroyChildren(Transform);
        await Wait.Frames(2);
        if (load != _latestLoad || !this.IsAlive())
        {
            return;
        }

        // Fielders have no figure of their own here and stand as batters.
        var role = record.Position switch
        {
            Position.Pitcher => CharacterPosition.Pitcher,
            Position.Catcher => CharacterPosition.Catcher,
            _ => CharacterPosition.Batter,
        };
        var model = await Models.SpawnBaseballerAsync(record.Id, record.DefaultTeam, role, isAway: false, ModelLayer);
        // The local values are reset after parenting, so the model takes its place, turn and size
        // from the stand.
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        model.Get<Animator>()?.Controller = FigureAnimators.Idle;
    }
}
