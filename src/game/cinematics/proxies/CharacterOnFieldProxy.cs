using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>Says whom a model on the field stands for, so that timelines can find him by position or id.</summary>
public sealed class CharacterOnFieldProxy : QuorBehaviour
{
    public int Id { get; set; }

    /// <summary>1 for the side that batted when the models were spawned, 0 for the other.</summary>
    public int Team { get; set; }

    public string CharacterId { get; set; } = "";

    public CharacterPosition CharacterPosition { get; set; } = CharacterPosition.None;

    public required Animator MainAnimator { get; init; }

    public CharacterPartData? CharacterBodyPartData { get; set; }

    public CharacterPartData? CharacterFacePartData { get; set; }

    public bool IsFailedConfig { get; set; }

    public string[] IgnoreList { get; init; } = [];

    public void SetActiveModelOffScreen(bool active)
    {
        CharacterBodyPartData?.SetActiveUpdateOnOffScreen(active);
        CharacterFacePartData?.SetActiveUpdateOnOffScreen(active);
    }
}
