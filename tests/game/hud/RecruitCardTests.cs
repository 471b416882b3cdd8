using QuorVale.Screens.Recruit;

namespace QuorVale.Game.Tests;

public sealed class RecruitCardTests
{
    public static TheoryData<string, string, string> Draws => new()
    {
        { "c:2", "c:1", "c+ c- c-" },
        { "c:1", "c:1", "c+ c-" },
        { "b:1,a:2", "", "a+ a+ b+" },
        { "a:1", "b:2", "a+ b- b-" },
    };

    /// <summary>Written as id:count lists; a card as its id with + for new and - for a duplicate.</summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void A_baseballer_drawn_new_and_again_is_new_on_his_first_card_only(string baseballers, string duplicates, string cards)
    {
        var shown = GachaSuccessDisplayPage.Cards(Counts(baseballers), Counts(duplicates)).Select(card => card.Id + (card.IsNew ? "+" : "-"));

        Assert.Equal(cards, string.Join(' ', shown));
    }

    private static Dictionary<string, int> Counts(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split(':')).ToDictionary(parts => parts[0], parts => int.Parse(parts[1]));
}
