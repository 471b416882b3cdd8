/*
 * Checks what a CharacterCard writes to its labels, corner and stars when it is filled in two
 * ways: SetData takes a blueprint record and a level, while ConfigContentFollowPreBattle takes an
 * id and a position and relies on the player's own entry. xUnit makes a new instance for each
 * case, so the constructor builds a new host, scene and card each time. The tests then call the
 * card directly and read its view.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.Cards;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Tests;

/// <summary>A baseballer's small card, as reward lists and the pre-battle lineup fill it.</summary>
public sealed class CharacterCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerDataMaster _player = new();
    private readonly CharacterCard _card;
    private readonly BaseballerBlueprint.Types.BaseballerRecord _rightHanded = new()
    {
        Id = "Righty",
        Rarity = 3,
        Position = Position.ShortStop,
        Visual = new() { ShortName = "Righty", IsLeftHand = false },
    };

    public CharacterCardTests()
    {
        // The record's rarity is 3, so the rarity table gets a row under that same key.
        var table = new BaseballerBlueprint();
        table.Baseballer[_rightHanded.Id] = _rightHanded;
        var rarities = new BaseballerRarityBlueprint();
        rarities.Rarities[3] = new() { MaxStar = 4 };
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(
            new SceneObject("Services").With(BlueprintDataLoader.FromMessages(table, rarities), _player, new BaseballerAvatarLoader()));
        var view = Kit.Card("Card");
        var hand = Kit.Tag("Hand", "", Tone.Navy);
        _card = view.SceneObject.Add(
            new CharacterCard { View = view, TextHands = hand.Label, TextLevel = Kit.Label("Level", TextRole.Number) });
        Scenes.Active.Add(view.SceneObject);
        // The card becomes ready while the host steps, so filling it before this flag is set would
        // run ahead of its services.
        _host.StepUntil(() => _card.DependenciesReadied);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_reward_shows_the_hand_level_one_and_as_many_of_the_five_stars_as_the_rarity()
    {
        _card.SetData(_rightHanded, 1);

        Assert.Equal(("R", "1", "Righty"), (_card.TextHands.Text, _card.TextLevel.Text, _card.View.NameLabel.Text));
        // Rarity 3 lights the first three of five slots, and the order matters as well as the
        // count.
        Assert.Equal([true, true, true, false, false], _card.View.Stars.Slots.Select(star => star.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Both ends are held in range: 0 gives the same grey as 1, and 9 the same purple as 5. In
    /// between, a highest star of 3 is frame 2, silver.
    /// </summary>
    public static TheoryData<int, Tone> FramesByHighestStar => new()
    {
        { 0, Tone.Grey }, { 1, Tone.Grey }, { 2, Tone.Bronze }, { 3, Tone.Silver }, { 4, Tone.Yellow }, { 5, Tone.Purple }, { 9, Tone.Purple },
    };

    /// <summary>Frame n goes to the rarity whose highest star is n + 1: the shipped two to five stars are bronze to diamond.</summary>
    [Theory]
    [MemberData(nameof(FramesByHighestStar))]
    public void A_card_s_frame_is_numbered_by_its_rarity_s_highest_star_less_one(int maxStar, Tone tone) =>
        Assert.Equal((Art.CardFrame(tone), Art.CardBack(tone)), (CommonSpriteData.FrontCard(maxStar), CommonSpriteData.BackCard(maxStar)));

    [Theory]
    [InlineData(Position.ShortStop, "I")]
    [InlineData(Position.CenterFielder, "O")]
    [InlineData(Position.Batter, "B")]
    public void A_lineup_card_shows_its_place_s_letter_and_the_owned_level_and_stars(Position position, string letter)
    {
        // Level 7 and star 2 differ from the record's rarity of 3, so two lit stars can come from
        // this entry but not from the blueprint.
        _player.PlayerData.ListBaseballers[_rightHanded.Id] = new BaseballerProto { Id = _rightHanded.Id, Level = 7, Star = 2 };

        _card.ConfigContentFollowPreBattle(_rightHanded.Id, position);

        Assert.Equal((letter, "7"), (_card.View.Corner.Label.Text, _card.TextLevel.Text));
        Assert.Equal(2, _card.View.Stars.Slots.Count(star => star.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_lineup_card_for_a_baseballer_not_owned_stays_as_it_was()
    {
        _card.SetData(_rightHanded, 1);

        // The player has no entry for this id, so the call must leave level 1, the name and the
        // three stars that SetData put there.
        _card.ConfigContentFollowPreBattle(_rightHanded.Id, Position.Pitcher);

        Assert.Equal(("1", "Righty"), (_card.TextLevel.Text, _card.View.NameLabel.Text));
        Assert.Equal(3, _card.View.Stars.Slots.Count(star => star.SceneObject.ActiveSelf));
    }
}
