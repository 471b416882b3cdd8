/*
 * Checks how gifts travel from the server's inbox to the reward popup, the mailbox and the
 * player's balance. Some tests run against the server, others put prepared answers on the wire,
 * and the layout tests open a popup themselves and feed it data directly. Message and Collected
 * build the two sides of an exchange, the gift as listed and the answer to its collection, matched
 * by id. Where the automatic collection at the start matters, the game is launched without
 * waiting, so that the answers are in place before it asks.
 */
using System.Net;
using System.Numerics;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Driver;
using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Screens;
using QuorVale.Screens.Mail;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class InboxJourneys
{
    private const string Gift = "RewardPopupUI/Window";

    [Fact]
    public void The_welcome_gift_is_credited_and_shown_once()
    {
        using var game = Playthrough.Start(Profile.GiftWaiting);
        // The popup opens empty and is then given its gift.
        game.StepUntil(() => game.TextOf($"{Gift}/Title") != "");
        Assert.Equal("Welcome to the league!", game.TextOf($"{Gift}/Title"));
        game.Tap($"{Gift}/Claim");
        game.StepUntil(() => UIModalHostManager.TopModal is null && game.CanTap("HomeUI/Play"));
        // The balance in the game equals the recorded one, so the gift was neither left out nor
        // added twice.
        Assert.Equal(game.Record.Resource["GOLD"].Amount, game.Balance("GOLD"));

        game.Restart();
        game.Advance(4);

        Assert.False(game.Shows(Gift));
    }

    [Fact]
    public void Gifts_come_one_by_one_and_only_those_that_were_collected()
    {
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        var paid = Message("paid", "GOLD");
        paid.Claimed = 1;
        // Five messages are listed: an empty one, one already claimed, and three to collect. Of
        // those the answer below refuses one, so just "first" and "second" get a popup.
        RewardMessage[] inbox = [new(), paid, Message("first", "GOLD", "GEM"), Message("refused", "GEM"), Message("second", "BB~Nobody")];
        game.Wire.Answer(ServiceCodes.InboxList, new InboxListResponseProto { Messages = { inbox.Select(Any.Pack) } });
        var withBaseballer = Collected("first", code: 0);
        withBaseballer.Rewards.Add(Any.Pack(new BaseballerResourceProto { Id = "Kalewa", Level = 1, Star = 1 }));
        // Code 0 means collected here and code 2 refused. The refused entry carries gold as well,
        // so crediting it by mistake would change the final balance.
        game.Wire.Answer(ServiceCodes.InboxCollect, new InboxCollectResponseProto
        {
            Message = { withBaseballer, Collected("refused", code: 2), Collected("second", code: 0) },
        });

        foreach (var (title, entries) in new[] { ("first", 2), ("second", 1) })
        {
            // Between two gifts the popup may be gone, so its title is read only after it is known
            // to be showing.
            game.StepUntil(() => game.Shows($"{Gift}/Title") && game.TextOf($"{Gift}/Title") == title);
            Assert.Equal(entries, game.FindAll("ItemLayout/Entry").Count());
            game.Tap($"{Gift}/Claim");
        }

        game.StepUntil(() => UIModalHostManager.TopModal is null && game.CanTap("HomeUI/Play"));
        // The two accepted answers bring 7 gold each, hence 14. They were made up on the wire, so
        // the record knows nothing of them.
        Assert.Equal(game.Record.Resource["GOLD"].Amount + 14, game.Balance("GOLD"));
        Assert.True(game.Service<PlayerDataMaster>().CheckBaseballerExist("Kalewa"));
    }

    [Fact]
    public void A_gift_that_could_not_be_collected_waits_in_the_mailbox()
    {
        using var game = Playthrough.Launch(Profile.GiftWaiting);
        // This has to be set before home collects the waiting gift by itself; otherwise nothing
        // would be left for the mailbox.
        game.Wire.Answer(ServiceCodes.InboxCollect, HttpStatusCode.BadRequest);
        game.Tap("HomeUI/Mail");
        var before = game.Balance("GOLD");
        game.WaitFor("Messages/Message");
        // The real answers come back only once the message is listed, so that ClaimAll reaches the
        // server and is paid.
        game.Wire.Restore();

        game.Tap("ClaimAll");

        game.StepUntil(() => game.Balance("GOLD") == before + 1000);
        Assert.False(game.CanTap("Message/Row/Claim"));
    }

    /// <summary>Each opening asks the server afresh and puts up what it was told; closing what is up gives home back.</summary>
    [Fact]
    public void Opening_the_inbox_twice_at_once_asks_twice()
    {
        using var game = Playthrough.Launch(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Mail"));
        // The start of the game may ask for the inbox too, so the calls are counted from here.
        var (inbox, asked) = (game.Service<UserCustomerService>(), game.Wire.CallsTo(ServiceCodes.InboxList).Count);

        // Both openings are started before either is awaited, so the second cannot make use of a
        // finished first.
        var (first, second) = (inbox.ShowMailBoxPopUpUIAsync(), inbox.ShowMailBoxPopUpUIAsync());
        game.Await(first);
        game.Await(second);

        Assert.Equal(asked + 2, game.Wire.CallsTo(ServiceCodes.InboxList).Count);
        while (game.Shows(nameof(MailboxPopupUI)))
        {
            game.Tap("MailboxPopupUI/Window/Close");
            game.Advance(1);
        }

        Assert.True(game.CanTap("HomeUI/Mail"));
    }

    [Fact]
    public void A_gift_shows_each_reward_by_its_plain_amount_a_width_apart_and_a_gacha_entry_changes_only_its_amount()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        // The popup is opened by hand, with no gift behind it, so that SetData can be called with
        // several sets of rewards on the same instance.
        var popup = game.Await(CommonSceneAndTemplateRef.RewardPopUpUI.OpenAsync<RewardPopupUI>(GameVariables.RootCanvasHome.Value));
        Assert.NotNull(popup);
        var first = new RewardMessage
        {
            Info = new() { Id = "first", Title = "First", Content = "From the league" },
            Rewards = { ["BB~Kalewa"] = 1, ["GOLD"] = 1500, ["NO_SUCH_THING"] = 2, ["GEM"] = 3, ["TICKET"] = 4 },
        };
        // Switched off beforehand, so that finding it on again shows that SetData did it.
        popup.DarkBG.SetActive(false);
        // The height has to be read before the first SetData, which changes it: five entries leave
        // a quarter of it and three leave half.
        var fullHeight = popup.ItemContainer.Size.Y;
        popup.SetData(first);
        game.Advance(0.1f);
        Assert.True(popup.DarkBG.ActiveInHierarchy);
        // These same entries are looked at again after each later SetData, which fills them anew
        // instead of making others.
        var entries = popup.GetAllInChildren<ItemInPopUpUI>().Where(entry => entry.SceneObject.ActiveInHierarchy).ToList();
        var container = popup.ItemContainer.WorldRect;

        Assert.Equal(5, entries.Count);
        const int Gold = 2;
        Assert.Equal((Gold, CommonSpriteData.FrontCard(4)), (entries[0].Card.Stars.Lit.Count(star => star.SceneObject.ActiveSelf), entries[0].Card.Frame.Sprite));
        var width = entries[0].UiRect.Size.X;
        Assert.Equal((fullHeight / 4, Vector3.One), (popup.ItemContainer.Size.Y, entries[0].Transform.LocalScale));
        // An entry stands at its width times its place. Three entries of width 100 would stand at
        // 0, 100 and -100, so the first keeps the middle.
        Assert.Equal(entries.Select((_, index) => width * RewardPopupUI.PlaceOf(index, entries.Count)), entries.Select(entry => entry.Transform.LocalPosition.X));
        Assert.Equal("1500", entries[1].TextAmount.Text);
        // An unknown reward keeps its entry and its place in the row, only without a picture.
        Assert.Null(entries[2].Icon.Sprite);
        Assert.False(game.ShowsText("From the league"));

        popup.SetData(new RewardMessage { Info = new() { Id = "second", Title = "Second" }, Rewards = { ["G~Basic"] = 2 } });
        game.Step();

        // The entry still shows the card of the gift before. The gacha reward writes its amount,
        // 2, and touches neither the card nor the icon.
        Assert.Equal((true, false, "2"), (entries[0].Card.SceneObject.ActiveSelf, entries[0].Icon.SceneObject.ActiveSelf, entries[0].TextAmount.Text));
        Assert.Equal(CommonSpriteData.FrontCard(4), entries[0].Card.Frame.Sprite);

        popup.SetData(Message("three", "GOLD", "GEM", "TRADE_VOUCHER"));
        game.Advance(0.1f);
        // The container's height has just changed from a quarter to half, so its rectangle has to
        // be read again.
        container = popup.ItemContainer.WorldRect;
        Assert.Equal(fullHeight / 2, popup.ItemContainer.Size.Y);
        // The upper limit is the container's right edge less the face's width, so the whole face
        // has to lie inside, give or take one unit. The next line does the same for the height.
        Assert.All(entries.Take(3), entry => Assert.InRange(entry.Face.UiRect.WorldRect.Left, container.Left - 1, container.Right - entry.Face.UiRect.WorldRect.Width + 1));
        Assert.All(entries.Take(3), entry => Assert.InRange(entry.Face.UiRect.WorldRect.Y, container.Y - 1, container.Top - entry.Face.UiRect.WorldRect.Height + 1));
    }

    [Fact]
    public void A_message_row_writes_amounts_above_one_in_plain_digits_and_the_empty_mailbox_is_just_empty()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        var mailbox = game.Await(CommonSceneAndTemplateRef.MailboxPopupUI.OpenAsync<MailboxPopupUI>(GameVariables.RootCanvasHome.Value));
        Assert.NotNull(mailbox);
        mailbox.UpdateContentUI(new Dictionary<string, RewardMessage>());
        game.Step();
        Assert.False(game.ShowsText("All caught up!"));

        var message = new RewardMessage { Info = new() { Id = "row", Title = "Row" }, Rewards = { ["GOLD"] = 1500, ["GEM"] = 1, ["TICKET"] = 0 } };
        mailbox.UpdateContentUI(new Dictionary<string, RewardMessage> { ["row"] = message });
        game.Step();
        var rewards = mailbox.GetAllInChildren<ItemRewardUI>();
        var amounts = rewards.Select(reward => (reward.ItemAmount.Text, reward.ItemAmount.SceneObject.ActiveSelf));

        // An amount of 1500 is written with an x, 1 hides its label, and 0 leaves the label active
        // but empty.
        Assert.Equal([("x1500", true), ("", false), ("", true)], amounts);
        Assert.All(rewards, reward => Assert.False(reward.ItemAmount.Uppercase));
    }

    /// <summary>
    /// Places are counted in entry widths from the middle and listed by index. An odd count puts
    /// the first entry on the middle; an even count leaves the middle between two entries, so four
    /// stand at -1.5, -0.5, 0.5 and 1.5. The number of entries is the number of places given.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0f, 1f, -1f)]
    [InlineData(-0.5f, -1.5f, 0.5f, 1.5f)]
    public void Rewards_spread_out_from_the_middle(params float[] places) =>
        Assert.Equal(places, places.Select((_, index) => RewardPopupUI.PlaceOf(index, places.Length)));

    /// <summary>
    /// The title repeats the id, so a test can tell by the title which gift is up. Each reward has
    /// the amount 7, and the names must differ, because ToDictionary throws on a duplicate.
    /// </summary>
    private static RewardMessage Message(string id, params string[] rewards) =>
        new() { Info = new() { Id = id, Title = id }, Rewards = { rewards.ToDictionary(reward => reward, _ => 7) } };

    /// <summary>
    /// The answer pays 7 gold whatever the listed message promised and whatever the code says, so a
    /// test can tell what was granted from what was announced.
    /// </summary>
    private static InboxCollectResponseProto.Types.MessageData Collected(string id, int code) =>
        new() { Id = id, Code = code, Rewards = { Any.Pack(new CurrencyResourceProto { Name = "GOLD", Amount = 7 }) } };
}
