/*
 * Proves that one spoiled detail in the shipped tables stops the load with a TableException that
 * points at the right place. The rows of both theories go to Blames, which edits a fresh
 * EditedTables copy, loads it and compares the error's File, Record and Rule. The first theory
 * expects the edited file to be blamed, while the second names the blamed file on its own. The two
 * facts cover what a single edit cannot: a rule that needs several edits, and a file that is gone.
 * No copy is shared, so the cases can run in any order.
 */
using System.Text.RegularExpressions;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Tests.Tables;

/// <summary>Each case spoils one thing in the shipped tables and expects the file, the record and the rule to be named.</summary>
public sealed class BrokenTableTests
{
    /// <summary>
    /// These are paths below the tables folder, without the extension. Blames adds ".jsonc" both to
    /// open the file and to compare it with error.File, so the reported name has to use forward
    /// slashes too.
    /// </summary>
    private const string Starters = "baseballers/1_starters";
    private const string Bears = "baseballers/opponents_1_bears";
    private const string Tour1 = "campaign/1_sandlot_summer";
    private const string Tour2 = "campaign/2_saltwind_coast";
    private const string Banners = "recruit_banners";
    private const string Supplies = "shop/supplies";

    // The cases write ' for ", to stay readable.
    [Theory]
    [InlineData("teams", "'Harbor_Gulls':", "'Harbor_Gulls'", "line 3", "':'")]
    [InlineData("teams", "Bramble_Foxes", "Harbor_Gulls", "(the table)", "Harbor_Gulls")]
    [InlineData("teams", "shortName", "shortNome", "Harbor_Gulls", "shortNome")]
    [InlineData("teams", "'shortName': 'Foxes'", "'shortName': 'Gulls'", "Bramble_Foxes", "short name")]
    [InlineData("teams", "'dressCodeHome': 'Gulls'", "'dressCodeHome': 'Sea_Gulls'", "Harbor_Gulls", "dress code")]
    [InlineData("teams", "'logoTeam': 'Gulls'", "'logoTeam': 'Terns'", "Harbor_Gulls", "art_keys")]
    [InlineData("daily_deals", "00:00", "dawn", "(the table)", "needs a start")]
    [InlineData(Supplies, "'coin_purse': {", "$0 'restriction': { 'campaign': 'Tour_9' },", "coin_purse", "names the tour")]
    [InlineData("nations", "Bramble_Foxes", "Neon_Bolts", "Aldmere", "is an opponent")]
    [InlineData("styles", "'bunt'", "'slap'", "(the table)", "no style 'bunt'")]
    [InlineData("styles", "'Power'", "'Contact'", "(the table)", "occurs twice")]
    [InlineData("battle_config", ", 'positionAffect': 'BATTER'", "", "curve_ball", "must be BATTER")]
    [InlineData("battle_config", "'percentModify': -0.\\d+", "'percentModify': -20", "curve_ball", "fraction")]
    [InlineData("battle_config", "GrantAp", "GrantHp", "(the table)", "no payload")]
    [InlineData("battle_config", "'no_swing'.*", "", "no_swing", "missing from styleScoreConfig")]
    [InlineData("ai_scoring", "'gemsChance': \\{ '1'", "'gemsChance': { '2'", "gemsChancePerDifficulty", "difficulty 1")]
    [InlineData("ai_scoring", "'patternId': 2", "'patternId': 1", "pitchInOutPerDifficulty", "occurs twice")]
    [InlineData("misc_param", "pages/terms", "file:///etc/terms", "(the table)", "neither an https address")]
    [InlineData("misc_param", "pages/privacy", "pages/../../privacy", "(the table)", "nor a page")]
    [InlineData("abilities", "'ap': \\d+", "'ap': 99", "chip_shot", "capacity")]
    [InlineData("abilities", "'targetGemId': 'RED'", "'targetGemId': 'MULTIPLIER'", "red_hot", "MULTIPLIER")]
    [InlineData("abilities", "'duration': \\d+", "'duration': 0.5", "sidestep", "at least 1")]
    [InlineData(Starters, "'name': 'H. Corrin', ", "", "HD_HCorrin", "name")]
    [InlineData(Starters, "'captain'", "'admiral'", "HD_HCorrin", "no archetype")]
    [InlineData(Starters, "'gems': \\[.*?\\]", "'gems': [20, 20, 21, 22, 23]", "HD_HCorrin", "occurs twice")]
    [InlineData(Starters, "'gems': \\[.*?\\]", "'gems': [1, 2, 3, 4, 5]", "HD_HCorrin", "must gain")]
    [InlineData(Bears, "'Oatley'", "'Okabe'", "Okabe", "already used in baseballers/1_starters.jsonc")]
    [InlineData("stars", "'strength': 1[3-9]\\d", "'strength': 101", "star 2", "above the top")]
    [InlineData("rarities", "TOKEN_1_STAR", "TOKEN_9_STAR", "BRONZE", "no currency")]
    [InlineData("currencies", "'time': \\d+", "'time': 0", "TICKET", "regenerate")]
    [InlineData("currencies", "'GEM'", "'RIBBON': {}, 'GEM'", "RIBBON", "BB")]
    [InlineData("new_player", "'Dunmore'", "'Rusk'", "(the table)", "batting order")]
    [InlineData("new_player", "'Rusk'", "'Oatley'", "(the table)", "is an opponent")]
    [InlineData("new_player", "'TRADE_VOUCHER': \\d+", "'TRADE_VOUCHER': 1", "(the table)", "first recruit")]
    [InlineData(Tour1, "'tickets': 0", "'tickets': 1", "Tour_1, level 1", "no ticket")]
    [InlineData(Tour1, "'star': \\d", "'star': 5", "Tour_1, level 1", "cannot have star 5")]
    [InlineData(Tour1, "get_score", "break_red_gem", "Tour_1, level 1, break_red_gem", "does not count")]
    [InlineData(Tour1, "'win_match'.*", "", "Tour_1, level 1", "needs win_match")]
    [InlineData(Tour1, "'Sandlot'", "'Moon'", "Tour_1, level 1", "art_keys")]
    [InlineData(Tour2, "'starsToEnter': \\d+", "'starsToEnter': 99", "Tour_2", "earlier tours")]
    [InlineData(Banners, "'BRONZE': \\d+", "'BRONZE': 99", "open_tryouts", "add up to 100")]
    [InlineData(Banners, "'5':", "'3':", "open_tryouts", "1, 5 or 10")]
    [InlineData(Banners, "Obuya", "Oatley", "open_tryouts", "is an opponent")]
    [InlineData(Banners, "Solenne", "Zephyrin", "first_signing", "already own")]
    [InlineData(Banners, "FREQ=WEEKLY", "FREQ=WEEKLY;COUNT=2", "all_star_week", "endless")]
    [InlineData(Supplies, "'price': \\{", "'price': { 'iap': 'coins',", "coin_purse", "real money")]
    [InlineData(Supplies, "coin_purse", "SUPPLIES", "SUPPLIES", "with a section")]
    [InlineData("shop/daily_deals", "'FREE': 0", "'FREE': 1", "tip_jar", "FREE price is 0")]
    [InlineData("daily_deals", "tip_jar", "coin_purse", "slot 1", "not a daily deal")]
    [InlineData("tutorial/steps", "(?m)^\\[", "[{ 'id': 9999, 'tutorialEnvId': 9999 },", "9999", "no environment")]
    [InlineData("tutorial/tasks", "(?m)^\\[", "[{ 'id': 9999, 'sequenceStepIds': '1,,2' },", "9999", "list of ids")]
    [InlineData("tutorial/actions", "(?m)^\\[", "[{ 'id': 9999, 'subs': { '1': {} } },", "9999, sub-action 1", "never finishes")]
    public void A_broken_record_is_blamed(string table, string pattern, string replacement, string record, string rule) =>
        Blames(table, pattern, replacement, table, record, rule);

    /// <summary>
    /// A shared record is judged where it is used, so the edited table and the blamed one can
    /// differ. Taking PROFICIENCY_FLYOUT out of archetypes.jsonc, for example, is reported in
    /// baseballers/1_starters.jsonc as "HD_HCorrin, archetype": the user first, then the part of it
    /// that led to the fault. The 'steady' row edits and blames the same file, but stands here
    /// because its fault, too, shows only once the arsenal is looked up for a player.
    /// </summary>
    [Theory]
    [InlineData("archetypes", "'PROFICIENCY_FLYOUT': 100, ", "", Starters, "HD_HCorrin, archetype", "proficiencies")]
    [InlineData("arsenals", "\\{ 'BLUE': \\d \\}", "{ 'BLUE': 3, 'RED': 3 }", Starters, "HD_HCorrin, arsenal", "one colour")]
    [InlineData("arsenals", "'curve_ball'", "'curve_ball_super'", Starters, "HD_HCorrin, arsenal", "super pitch")]
    [InlineData(Starters, "'steady'", "'wily'", Starters, "Default_Player_1, arsenal", "for opponents")]
    [InlineData("arsenals", "'sinker': \\{ 'startingScore': 45, 'require': \\{ 'GREEN': 3 \\} \\},", "", Tour1, "Tour_1, level 5, sinker", "throws sinker")]
    [InlineData("abilities", "'@type': 'BreakGem'", "'@type': 'CreateGemStatus'", Starters, "HD_HCorrin", "never scored")]
    [InlineData(Bears, "'Oatley'.*", "", Tour1, "Tour_1, level 1, Honeyfield_Bears", "nine field positions")]
    public void A_fault_in_a_shared_record_is_blamed_on_its_first_user(
        string table, string pattern, string replacement, string blamed, string record, string rule) =>
        Blames(table, pattern, replacement, blamed, record, rule);

    /// <summary>
    /// The rule spans three tables: currencies declares RELIC, rarities makes BRONZE use it, and
    /// the banners decide whether BRONZE can still be drawn. Only when all three edits are in place
    /// may the load fail.
    /// </summary>
    [Fact]
    public void A_token_that_play_cannot_keep_earning_is_refused()
    {
        using var tables = new EditedTables();
        tables.Replace("currencies.jsonc", "\"GEM\"", "\"RELIC\": {}, \"GEM\"");
        tables.Replace("rarities.jsonc", "TOKEN_1_STAR", "RELIC");
        // This load has to succeed. It shows that RELIC is accepted while a banner still draws
        // BRONZE, so the failure below can come only from the banner edit.
        tables.Load();

        var banners = tables.PathOf(Banners + ".jsonc");
        // Regex.Replace changes each matching banner, where EditedTables.Replace would stop after
        // the first and might leave BRONZE on offer elsewhere. The new rates, 80 + 15 + 5, still
        // make 100, so the rule about the sum does not fire in place of the one under test.
        var withoutBronze = Regex.Replace(File.ReadAllText(banners), @"""rates"": \{ ""BRONZE"".*?\}",
            @"""rates"": { ""SILVER"": 80, ""GOLD"": 15, ""DIAMOND"": 5 }");
        File.WriteAllText(banners, withoutBronze);

        // The whole message is compared, which also fixes its form: file, record and rule, parted
        // by a colon and a space.
        Assert.Equal("rarities.jsonc: BRONZE: play does not keep earning RELIC", Assert.Throws<TableException>(tables.Load).Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        using var tables = new EditedTables();
        File.Delete(tables.PathOf("nations.jsonc"));

        // Only File is checked, since no record can be named in a table that is not there.
        Assert.Equal("nations.jsonc", Assert.Throws<TableException>(tables.Load).File);
    }

    /// <summary>
    /// The pattern has to match, or EditedTables.Replace fails the case before the load. Just the
    /// first match is changed, so a row depends on the order of records in its file: "'tickets': 0"
    /// hits Tour_1, level 1 because that level holds the first match.
    /// </summary>
    private static void Blames(string table, string pattern, string replacement, string blamed, string record, string rule)
    {
        using var tables = new EditedTables();
        // Each ' becomes ", so a row cannot search for a real apostrophe. The replacement follows
        // regex rules: $0 in the coin_purse row puts the matched text back and adds a restriction
        // behind it.
        tables.Replace(table + ".jsonc", pattern.Replace('\'', '"'), replacement.Replace('\'', '"'));

        // Assert.Throws accepts this exact type alone, so a parser or null reference exception
        // that escapes the loader fails the case.
        var error = Assert.Throws<TableException>(tables.Load);

        // The rule is matched as a part of the text, with quotes turned back to ' as the rows
        // write them, so messages can be reworded around the expected words. File and record below
        // must match in full.
        Assert.Contains(rule, error.Rule.Replace('"', '\''));
        Assert.Equal((blamed + ".jsonc", record), (error.File, error.Record));
    }
}
