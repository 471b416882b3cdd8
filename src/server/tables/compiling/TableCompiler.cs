/*
 * Compiles the whole folder of tables into one GameTables. The compilers are built first, in order
 * of dependence, and several read and check their files in their constructors. The object
 * initialiser then runs each of them and reads the simpler tables straight into their messages. An
 * exception anywhere abandons the whole result, so no caller receives a partly compiled set.
 */
using QuorVale.Game.Blueprint.Proto;
using QuorVale.KVD.Blueprint.Proto;
using CurrencyItem = QuorVale.Platform.Blueprint.Proto.CurrencyItem;
using IapPackageItem = QuorVale.Platform.Blueprint.Proto.IapPackageItem;
using Team = QuorVale.KVD.Blueprint.Proto.BaseballTeamBlueprint.Types.BaseballTeamRecord;

namespace QuorVale.Server.Tables;

/// <summary>Turns the designers' files into the game's messages; the repetitive tables have compilers of their own.</summary>
internal static class TableCompiler
{
    public static GameTables Compile(TableFolder folder)
    {
        // The id is the record's key in the file, and the callback copies it into the message,
        // which has an id field of its own. The other tables read with a callback do the same.
        var teams = folder.ReadRecords<Team>(TableNames.Teams, (team, id) => team.Id = id);
        var rarities = new RarityCompiler(folder);
        var abilities = new AbilityCompiler(folder);
        // The campaign and recruiting compilers must share this instance, since they look
        // baseballers up in its sheets. It needs the rarities and abilities in turn, which fixes
        // the order of these lines.
        var baseballers = new BaseballerCompiler(folder, rarities, abilities);
        var campaign = new CampaignCompiler(folder, baseballers);
        var recruiting = new RecruitmentCompiler(folder, baseballers);
        // Only the hand-written packages are read here; CompileShop adds those of the banners and
        // reports any clash of ids.
        var shop = folder.ReadRecords<ShopPackage>(TableNames.Shop, (package, id) => package.Id = id);
        // The initialisers run from top to bottom, but their order carries no data from one to the
        // next: what the compilers share was loaded above. Rules checked by one call also cover
        // another's output, as when CompileGachas checks the rates that Compile has already copied
        // into the banners.
        return new GameTables
        {
            Ability = abilities.Compile(),
            BaseballerRarity = rarities.Compile(),
            Baseballer = baseballers.Compile(),
            Campaign = campaign.Compile(),
            TourRewards = campaign.TourRewards,
            Recruitment = recruiting.Compile(),
            Gachas = recruiting.CompileGachas(),
            FirstRecruitPackages = recruiting.FirstRecruitPackages,
            Shop = recruiting.CompileShop(shop),
            BaseballTeam = new() { Team = { teams } },
            ShopSection = new() { Sections = { folder.ReadRecords<ShopSection>(TableNames.ShopSections, (row, id) => row.Id = id) } },
            Currency = new() { Currency = { folder.ReadRecords<CurrencyItem>(TableNames.Currencies, (row, id) => row.Id = id) } },
            StyleConfig = StyleCompiler.Compile(folder),
            NationalClub = ReadNations(folder),
            IapPackage = new() { Packages = { folder.Read<IapPackageItem[]>(TableNames.IapPackages) } },
            Localization = new() { Records = { folder.ReadRecords<string>(TableNames.Localization) } },
            BattleConfig = folder.Read<BattleConfigBlueprint>(TableNames.BattleConfig),
            AiScoring = folder.Read<AIScoringBlueprint>(TableNames.AiScoring),
            MiscParam = folder.Read<KvdMiscParamBlueprint>(TableNames.MiscParam),
            TutorialTask = new() { Tutorials = { folder.Read<TutorialTaskProto[]>(TableNames.TutorialTasks) } },
            TutorialStep = new() { Steps = { folder.Read<TutorialStepProto[]>(TableNames.TutorialSteps) } },
            TutorialAction = new() { Actions = { folder.Read<TutorialActionProto[]>(TableNames.TutorialActions) } },
            TutorialEnvironment = new() { Envs = { folder.Read<TutorialEnvironmentProto[]>(TableNames.TutorialEnvironments) } },
            InitialPlayerData = new() { InitialData = folder.Read<InitialPlayerDataBlueprint.Types.InitialData>(TableNames.NewPlayer) },
            Profanity = ReadBannedWords(folder),
            DailyDeal = folder.Read<ShopDailyDealBlueprint>(TableNames.DailyDeals),
            WelcomeGift = folder.Read<WelcomeGift>(TableNames.WelcomeGift),
            ArtKeys = folder.ReadRecords<Dictionary<string, string>>(TableNames.ArtKeys),
        };
    }

    private static NationalClubBlueprint ReadNations(TableFolder folder) =>
        new() { NationalClubs = { folder.ReadRecords<NationalClubRecord>(TableNames.Nations, (nation, id) => nation.NationalId = id) } };

    /// <summary>
    /// The file is a plain list of words, so each is wrapped in a message of its own here. An empty
    /// list gives an empty table.
    /// </summary>
    private static ProfanityBlueprint ReadBannedWords(TableFolder folder)
    {
        var words = folder.Read<string[]>(TableNames.BannedWords);
        return new() { Profanity = { words.Select(word => new ProfanityBlueprint.Types.Profanity { Word = word }) } };
    }
}
