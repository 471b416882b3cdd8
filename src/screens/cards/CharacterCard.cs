/*
 * Draws a baseballer on a small card from one of three sources: a reward, an opponent's lineup or
 * the player's own lineup. Each public entry finds the position text, level and stars in its own
 * way and passes them to Show, which fills in the texts and frame at once and leaves the portrait
 * to load later. A card can be filled again at any time, so _shownId decides which load may still
 * set the portrait.
 */
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.KVD.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Screens.Cards;

/// <summary>A baseballer's small card, for lineups and reward lists.</summary>
public sealed class CharacterCard : QuorBehaviour
{
    /// <summary>
    /// The id of the latest portrait request, compared after each load to drop an answer that has
    /// been overtaken.
    /// </summary>
    private string? _shownId;

    public required CardView View { get; init; }
    public required Label TextHands { get; init; }

    /// <summary>Holds <see cref="TextHands"/>; shown once a hand has been written.</summary>
    public SceneNode? Hand { get; init; }
    public required Label TextLevel { get; init; }
    public NameToFieldPositionMap NameToFieldPositionData { get; init; } = NameToFieldPositionMap.Standard;

    /// <summary>The place in a lineup that the card stands for.</summary>
    public Position FieldPosition { get; set; }

    /// <summary>The owned baseballer that the lineup last put on the card.</summary>
    public string BaseballerID { get; private set; } = string.Empty;

    [QuorDependency] private PlayerDataMaster PlayerDataRef { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }

    public Position GetFieldPosition() => FieldPosition;

    /// <summary>
    /// The three outfielders share "O", and the basemen and the shortstop share "I". Any other
    /// value gives null, which makes Show hide the corner.
    /// </summary>
    public static string? GetAbbreviationForPlayerPosition(Position position) => position switch
    {
        Position.Batter => "B",
        Position.Pitcher => "P",
        Position.Catcher => "C",
        Position.LeftFielder or Position.CenterFielder or Position.RightFielder => "O",
        Position.FirstBaseMan or Position.SecondBaseMan or Position.ThirdBaseMan or Position.ShortStop => "I",
        _ => null,
    };

    /// <summary>Shows a baseballer as a reward, with as many stars as his rarity.</summary>
    public void SetData(BaseballerRecord? record, int level)
    {
        // Without a record the card keeps what it showed before.
        if (record is not null)
        {
            Show(record, NameToFieldPositionData.Parse(record.Position), level, record.Rarity);
            ShowHand(record);
        }
    }

    public void SetDataOpponentTeam(BaseballerRecord? record, BaseballerProto? baseballer)
    {
        // Needs both: the record for name and looks, the proto for level and stars. FieldPosition
        // is read here, so it must be set before the call.
        if (record is not null && baseballer is not null)
        {
            Show(record, GetAbbreviationForPlayerPosition(FieldPosition), baseballer.Level, baseballer.Star);
            ShowHand(record);
        }
    }

    /// <summary>Shows one of the player's own baseballers at his place in the lineup. The hand stays as the card showed it.</summary>
    public void ConfigContentFollowPreBattle(string baseballerID, Position position)
    {
        (BaseballerID, FieldPosition) = (baseballerID, position);
        // The id and position above are stored even if either lookup fails; the card's face then
        // stays as it was.
        if (DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID) is { } record
            && PlayerDataRef.GetPlayerBaseballerProtoData(baseballerID) is { } owned)
        {
            Show(record, GetAbbreviationForPlayerPosition(FieldPosition), owned.Level, owned.Star);
        }
    }

    private void ShowHand(BaseballerRecord record)
    {
        TextHands.Text = record.Visual.IsLeftHand ? "L" : "R";
        // The template builds this node inactive, so a card filled only through the lineup never
        // turns it on here.
        Hand?.SetActive(true);
    }

    private void Show(BaseballerRecord record, string? position, int level, int stars)
    {
        // The frame follows the highest star of the rarity, not the stars held: with a maximum of
        // 5, a two-star baseballer still gets CardFrames[4].
        var maxStar = DataLoader.Get<BaseballerRarityCollection>().GetMaxStar(record.Rarity);
        View.Frame.Sprite = CommonSpriteData.FrontCard(maxStar);
        View.NameLabel.Text = record.Visual.ShortName;
        // The total equals the count, so the row is sized by the stars held rather than by the
        // rarity's maximum.
        View.Stars.Show(stars, outOf: stars);
        View.Corner.Label.Text = position ?? "";
        View.Corner.SetActive(!string.IsNullOrEmpty(position));
        TextLevel.Text = $"{level}";
        ConfigBaseballerAvatar(record.Id).Forget();
    }

    private async Task ConfigBaseballerAvatar(string id)
    {
        // Set before the wait, so that a later call can overwrite it while this load is still
        // running.
        _shownId = id;
        var avatar = await AvatarLoader.LoadAvatar(id);
        // If A is requested, then B, and A arrives last, _shownId is B and A's picture is dropped.
        if (_shownId == id)
        {
            // A load that yields null leaves the portrait already on the card.
            View.Portrait.Sprite = avatar ?? View.Portrait.Sprite;
        }
    }
}
