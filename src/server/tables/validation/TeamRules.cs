/*
 * Checks every team by itself, then the nations that offer teams as clubs to the player. A club
 * must exist as a team, belong to one nation only, and not be an opponent in any campaign level.
 */
namespace QuorVale.Server.Tables;

/// <summary>Checks the clubs and the nations that offer them.</summary>
internal sealed class TeamRules(GameTables tables, TableFolder folder, TableReferences references)
{
    private const int NameWords = 2;

    public void Check()
    {
        CheckTeams();
        CheckNations();
    }

    private void CheckTeams()
    {
        var shortNames = new HashSet<string>();
        foreach (var (id, team) in tables.BaseballTeam.Team)
        {
            var place = folder.PlaceOf(TableNames.Teams, id);
            // Both halves are needed. The id "Red_Hawks" wants the name "Red Hawks", which splits
            // into 2 words; "Red_Sea_Hawks" would match its name but gives 3.
            place.Require(team.Name.Split(' ').Length == NameWords && team.Name == id.Replace('_', ' '),
                "the name must be the id's two words, because some screens show the id instead");
            // Add both tests and records: it returns false if an earlier team has the same short
            // name.
            place.Require(team.ShortName.Length > 0 && shortNames.Add(team.ShortName), "needs a short name of its own");
            place.Require(!team.DressCodeHome.Contains('_'), "a dress code is cut at \"_\", so it must have none");
            references.RequireArt(place, "clubs", team.LogoTeam);
            references.RequireArt(place, "clubs", team.DressCodeHome);
        }
    }

    private void CheckNations()
    {
        var nations = tables.NationalClub.NationalClubs;
        var opponents = tables.Campaign.Tours.SelectMany(tour => tour.Level.Values).Select(level => level.Opponent.Team).ToHashSet();
        folder.PlaceOf(TableNames.Nations).Require(nations.Count > 0, "needs a nation");
        // The clubs of all nations are joined first, so a club offered by two nations fails as
        // well as one listed twice in the same nation.
        folder.PlaceOf(TableNames.Nations).RequireDistinct(nations.Values.SelectMany(nation => nation.Clubs), "club");
        foreach (var (id, nation) in nations)
        {
            var place = folder.PlaceOf(TableNames.Nations, id);
            references.RequireArt(place, "flags", nation.FlagIcon);
            place.Require(nation.Clubs.Count > 0, "needs a club");
            foreach (var club in nation.Clubs)
            {
                place.Find(tables.BaseballTeam.Team, club, "team");
                // Compares team ids, whereas TableReferences compares the opponents' baseballers;
                // neither check covers the other.
                place.Require(!opponents.Contains(club), $"{club} is an opponent, so the player must not choose it");
            }
        }
    }
}
