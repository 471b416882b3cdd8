namespace QuorVale.Server.Tables;

/// <summary>Checks every rule that the game relies on and that the compilers do not already make true by construction.</summary>
internal static class TableValidator
{
    public static void Validate(GameTables tables, TableFolder folder)
    {
        var references = new TableReferences(tables);
        new StyleRules(tables, folder).Check();
        new MatchRules(tables, folder).Check();
        new AbilityRules(tables, folder, references).Check();
        new TeamRules(tables, folder, references).Check();
        new BaseballerRules(tables, folder, references).Check();
        new NewPlayerRules(tables, folder, references).Check();
        new CampaignRules(tables, folder, references).Check();
        new RecruitmentRules(tables, folder, references).Check();
        new ShopRules(tables, folder, references).Check();
        new EconomyRules(tables, folder, references).Check();
        new TutorialRules(tables, folder).Check();
    }
}
