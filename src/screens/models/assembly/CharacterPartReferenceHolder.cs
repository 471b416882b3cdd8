/*
 * Holds the state of one built baseballer, whose head and body go through setters that obey
 * IsFailedConfig.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;

namespace QuorVale.Screens.Models;

/// <summary>Remembers what a built baseballer wears, so that his body can be changed later.</summary>
public sealed class CharacterPartReferenceHolder : QuorBehaviour
{
    public OutfitBuilder? MainBuilderRef { get; set; }

    /// <summary>
    /// Guards only later calls: setting it doesn't clear parts that are already stored.
    /// </summary>
    public bool IsFailedConfig { get; set; }

    public CharacterPosition CharacterPosition { get; set; } = CharacterPosition.None;

    public string DressCode { get; set; } = "";

    public CharacterPartData? HeadPartData { get; private set; }

    public CharacterPartData? BodyPartData { get; private set; }

    /// <summary>
    /// While the configuration counts as failed, the call is silently dropped and the earlier head,
    /// or null, stays.
    /// </summary>
    public void SetHeadPartData(CharacterPartData head)
    {
        if (!IsFailedConfig)
            HeadPartData = head;
    }

    public void SetBodyPartData(CharacterPartData body)
    {
        if (!IsFailedConfig)
            BodyPartData = body;
    }
}
