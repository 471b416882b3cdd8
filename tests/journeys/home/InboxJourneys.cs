using System.Net;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Driver;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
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
        Assert.Equal("Welcome to the league!", game.TextOf($"{Gift}/Title"));
        game.Tap($"{Gift}/Claim");
        game.StepUntil(() => UIModalHostManager.TopModal is null && game.CanTap("HomeUI/Play"));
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
        RewardMessage[] inbox = [new(), paid, Message("first", "GOLD", "GEM"), Message("refused", "GEM"), Message("second", "BB~Nobody")];
        game.Wire.Answer(ServiceCodes.InboxList, new InboxListResponseProto { Messages = { inbox.Select(Any.Pack) } });
        var withBaseballer = Collected("first", code: 0);
        withBaseballer.Rewards.Add(Any.Pack(new BaseballerResourceProto { Id = "Kalewa", Level = 1, Star = 1 }));
        game.Wire.Answer(ServiceCodes.InboxCollect, new InboxCollectResponseProto
        {
            Message = { withBaseballer, Collected("refused", code: 2), Collected("second", code: 0) },
        });

        foreach (var (title, entries) in new[] { ("first", 2), ("second", 1) })
        {
            Assert.Equal(title, game.TextOf($"{Gift}/Title"));
            Assert.Equal(entries, game.FindAll("ItemLayout/Entry").Count());
            game.Tap($"{Gift}/Claim");
        }

        game.StepUntil(() => UIModalHostManager.TopModal is null && game.CanTap("HomeUI/Play"));
        Assert.Equal(game.Record.Resource["GOLD"].Amount + 14, game.Balance("GOLD"));
        Assert.True(game.Service<PlayerDataMaster>().CheckBaseballerExist("Kalewa"));
    }

    [Fact]
    public void A_gift_that_could_not_be_collected_waits_in_the_mailbox()
    {
        using var game = Playthrough.Launch(Profile.GiftWaiting);
        game.Wire.Answer(ServiceCodes.InboxCollect, HttpStatusCode.BadRequest);
        game.Tap("HomeUI/Mail");
        var before = game.Balance("GOLD");
        game.WaitFor("Messages/Message");
        game.Wire.Restore();

        game.Tap("ClaimAll");

        game.StepUntil(() => game.Balance("GOLD") == before + 1000);
        Assert.False(game.CanTap("Message/Row/Claim"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0f, 1f, -1f)]
    [InlineData(-0.5f, -1.5f, 0.5f, 1.5f)]
    public void Rewards_spread_out_from_the_middle(params float[] places) =>
        Assert.Equal(places, places.Select((_, index) => RewardPopupUI.PlaceOf(index, places.Length)));

    private static RewardMessage Message(string id, params string[] rewards) =>
        new() { Info = new() { Id = id, Title = id }, Rewards = { rewards.ToDictionary(reward => reward, _ => 7) } };

    private static InboxCollectResponseProto.Types.MessageData Collected(string id, int code) =>
        new() { Id = id, Code = code, Rewards = { Any.Pack(new CurrencyResourceProto { Name = "GOLD", Amount = 7 }) } };
}
