/*
 * Drives the server through its calls as one logged-in player and compares the answers with the
 * game tables and the stored record. Expected values mostly come from the tables, so a change of
 * game data does not break the tests. State is built up by earlier calls within a test, and
 * several tests restart the server or move its clock in between to show what is stored and what
 * expires. The helpers at the end build client data, upload it and list the inbox.
 */
using Google.Protobuf;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>The new player, the table download, name and club, client data and the inbox.</summary>
public sealed class ProfileTests : ServerTest
{
    [Fact]
    public async Task A_new_player_has_all_that_the_game_counts_on()
    {
        var start = Tables.InitialPlayerData.InitialData;

        var player = await Init();

        Assert.Equal((Player.PlayerId, start.TeamId), (player.Id, player.Team.TeamId));
        // The order counts: the fielded positions come first and the substitutes after them.
        Assert.Equal(start.Formation.Position.Values.Concat(start.Formation.Subs), player.Team.Baseballers.Select(owned => owned.Id));
        Assert.Equal([0, 1, 2], player.Team.Formation.Select(preset => preset.Index));
        Assert.All(player.Team.Formation, preset => Assert.Equal(start.Formation.BattingOrder, preset.BattingOrder));
        // The player holds an entry for each currency of the table, then "FREE", even where the
        // starting amount is zero.
        Assert.Equal([.. Tables.Currency.Currency.Keys, "FREE"], player.Resource.Values.Select(held => held.Name));
        Assert.All(player.Resource.Values, held =>
            Assert.Equal((start.Currencies.GetValueOrDefault(held.Name), Now.ToUnixTimeSeconds()), (held.Amount, held.Update)));
        Assert.Empty(player.Pve.Campaign);
        Assert.NotNull(player.ClientData);
    }

    [Fact]
    public async Task The_download_holds_every_table_or_those_named()
    {
        var all = await Player.CallAsync<CommonBlueprintResponseProto>(ServiceCodes.Blueprints);
        // A table named twice comes once, and the name "Profanity" is left out of the answer
        // without the call being refused.
        var named = await Player.CallAsync<CommonBlueprintResponseProto>(
            ServiceCodes.Blueprints, new CommonBlueprintRequestProto { Blueprints = { "Campaign", "Campaign", "Profanity" } });

        Assert.Equal(Tables.Downloads.ToList(), all.Blueprints.ToList());
        Assert.Equal(["Campaign"], named.Blueprints.Keys);
    }

    /// <summary>
    /// Blank text and line breaks give 400, rude words 470. The rude cases show that letter case
    /// does not matter and that a word is found inside a longer name, as in "you_wanker9".
    /// </summary>
    [Theory]
    [InlineData(" \t", 400)]
    [InlineData("Two\nLines", 400)]
    [InlineData("SHITHEAD", 470)]
    [InlineData("BigBastard", 470)]
    [InlineData("you_wanker9", 470)]
    public Task A_blank_or_rude_name_is_refused(string name, int status) =>
        Refused(status, ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = name });

    [Fact]
    public async Task A_name_and_a_club_of_the_named_nation_are_kept()
    {
        // The spaces around the name are sent on purpose: the name is expected back without them.
        await Accepted(ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = " Yamashita " });
        // The club is the same one that is accepted below, so the nation alone causes this
        // refusal.
        await Refused(400, ServiceCodes.ClubSelection, new ClubSelectionRequestProto { NationalId = "Aldmere", Club = "Frostvale_Owls" });

        var answer = await Player.CallAsync<ClubSelectionResponseProto>(
            ServiceCodes.ClubSelection, new ClubSelectionRequestProto { NationalId = "Norvessa", Club = "Frostvale_Owls" });

        Assert.Equal(("Yamashita", "Frostvale_Owls"), (answer.Player.Name, answer.Player.Team.TeamId));
        Assert.Equal(Record, answer.Player);
    }

    [Fact]
    public async Task Client_data_merges_and_echoes_only_what_was_sent()
    {
        await Upload(Data(("FTUE", "kept", "1"), ("FTUE", "dropped", "1"), (".", "LasttimeModified", "5")));

        // An empty value deletes its key: "dropped" goes, "added" comes, and "kept", which is not
        // mentioned, stays. The answer still echoes the empty value, because it repeats the change
        // and not the merged result.
        var change = Data(("FTUE", "dropped", ""), ("FTUE", "added", "2"));
        Assert.Equal(change, await Upload(change));

        // The unknown section is passed over, and the fetch returns the merged section.
        var fetched = await Player.CallAsync<ClientDataInfoResponseProto>(
            ServiceCodes.ClientDataFetch, new ClientDataInfoRequestProto { Section = { "FTUE", "unknown" } });
        Assert.Equal(Data(("FTUE", "kept", "1"), ("FTUE", "added", "2")), fetched.ClientData);
        // The second upload did not name the section ".", so its value must have survived.
        Assert.Equal("5", (await Init()).ClientData.Section["."].Value["LasttimeModified"]);
    }

    [Fact]
    public async Task Client_data_cannot_grow_without_end()
    {
        // One filler of 40,000 characters is accepted and a second of the same size under another
        // section is refused, so the limit counts what is already stored and not just the upload
        // at hand.
        var filler = new string('x', 40_000);
        await Upload(Data(("a", "key", filler)));

        await Refused(400, ServiceCodes.ClientDataUpdate, new ClientDataUpdateRequestProto { ClientData = Data(("b", "key", filler)) });
    }

    /// <summary>
    /// Either of these two values ends the tutorial; the test runs once for each.
    /// </summary>
    [Theory]
    [InlineData("KEY_KEY_FINISH_ALL_TASK", "True")]
    [InlineData("tutorial_enable", "False")]
    public async Task The_welcome_gift_waits_for_the_tutorials_end_and_pays_once(string key, string value)
    {
        var gold = Balance("GOLD");
        // Passing the first tutorial while tutorials are still enabled is not yet the end, so no
        // gift may arrive.
        await Upload(Data(("FTUE", "KEY_PASS_FIRST_TUTORIAL", "1"), ("FTUE", "tutorial_enable", "True")));
        Assert.Empty(await Messages());

        await Upload(Data(("FTUE", key, value)));
        var id = Assert.Single(await Messages()).Info.Id;
        await Refused(471, ServiceCodes.InboxCollect);
        await Accepted(ServiceCodes.InboxRead, new InboxReadRequestProto { Ids = { id } });
        // The same id stands at both ends of the list: the first is paid (0), the unknown one is
        // reported (1) and the repeat is told apart as already collected (2). The balance below
        // therefore rises by one gift.
        var collected = await Player.CallAsync<InboxCollectResponseProto>(
            ServiceCodes.InboxCollect, new InboxCollectRequestProto { Id = { id, "unknown", id } });

        Assert.Equal([0, 1, 2], collected.Message.Select(message => message.Code));
        Assert.Equal(Tables.WelcomeGift.Rewards.ToDictionary(), Currencies(collected.Message[0].Rewards));
        Assert.Equal(gold + Tables.WelcomeGift.Rewards["GOLD"], Balance("GOLD"));
        await Restart();
        // The claim has to be in the stored record, or a restart would offer the gift again.
        Assert.True(Assert.Single(await Messages()) is { Claimed: > 0, Info.Status: true });

        // Once its days of validity have passed, even a collected message leaves the list.
        Now = Now.AddDays(Tables.WelcomeGift.ValidDays);
        Assert.Empty(await Messages());
    }

    [Fact]
    public async Task Everything_that_a_player_did_outlives_a_restart()
    {
        MakeRich();
        var levelCap = Tables.BaseballerRarity.MaxLevel(rarity: 0, star: 1);
        var preset = Record.Team.Formation[1];
        // Clearing the substitutes makes this preset differ from the one stored, so a lost
        // formation update would be noticed.
        preset.Subs.Clear();
        (string Code, IMessage Request)[] evening =
        [
            (ServiceCodes.BattleStart, new BattleStartRequestProto { Tour = "Tour_1", Level = 1 }),
            (ServiceCodes.BattleEnd, new BattleEndRequestProto { Tour = "Tour_1", Level = 1, MatchResult = MatchResult.Win }),
            (ServiceCodes.Purchase, Order("star_signing")),
            (ServiceCodes.Purchase, Order("open_tryouts_x5")),
            (ServiceCodes.LevelUp, new BaseballerLevelUpRequestProto { BaseballerId = "Okabe", Level = levelCap }),
            (ServiceCodes.StarUp, new BaseballerStarUpRequestProto { BaseballerId = "Okabe" }),
            (ServiceCodes.FormationUpdate, new BaseballerFormationUpdateRequestProto { Formations = { preset } }),
            (ServiceCodes.Release, new BaseballerReleaseRequestProto { BaseballerIds = { "Rusk" } }),
            (ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = "Sam" }),
            (ServiceCodes.ClubSelection, new ClubSelectionRequestProto { NationalId = "Aldmere", Club = "Bramble_Foxes" }),
            (ServiceCodes.ClientDataUpdate, new ClientDataUpdateRequestProto { ClientData = Data(("FTUE", "key", "1")) }),
        ];
        foreach (var (code, request) in evening)
        {
            await Accepted(code, request);
        }

        var played = await Init();
        await Restart();
        // A new login stands between the two readings, so it too must leave the player's state as
        // it was.
        await Player.LogInAsync();

        Assert.Equal(played, await Init());
    }

    /// <summary>
    /// Groups the triples by section, so two "FTUE" entries and one "." entry give two sections. A
    /// key given twice within one section throws.
    /// </summary>
    private static ClientDataProto Data(params (string Section, string Key, string Value)[] values)
    {
        var data = new ClientDataProto();
        foreach (var section in values.GroupBy(value => value.Section))
        {
            data.Section[section.Key] = new() { Value = { section.ToDictionary(value => value.Key, value => value.Value) } };
        }

        return data;
    }

    private async Task<ClientDataProto> Upload(ClientDataProto data) => (await Player.CallAsync<ClientDataUpdateResponseProto>(
        ServiceCodes.ClientDataUpdate, new ClientDataUpdateRequestProto { ClientData = data })).ClientData;

    /// <summary>
    /// Each call asks the server anew. Unpacking happens while the result is enumerated and throws
    /// if a message is of another type.
    /// </summary>
    private async Task<IEnumerable<RewardMessage>> Messages() =>
        (await Player.CallAsync<InboxListResponseProto>(ServiceCodes.InboxList)).Messages.Select(packed => packed.Unpack<RewardMessage>());
}
