/*
 * Sets a player's name and club in the account record, each only after the input has passed its
 * checks against the tables, so a refused value leaves the old one in place.
 */
namespace QuorVale.Server.Players;

/// <summary>The name and the club that a player has chosen.</summary>
public sealed class Identity(Account account)
{
    private const int MaxNameLength = 64;

    public void Rename(string typed)
    {
        var name = typed.Trim();
        RefusalException.ThrowIf(name.Length is 0 or > MaxNameLength || name.Any(char.IsControl));
        RefusalException.ThrowIf(account.Tables.Profanity.Profanity.Any(banned => Uses(name, banned.Word)), Refusal.BannedWord);
        account.Record.Name = name;
    }

    public void ChooseClub(string nationId, string clubId)
    {
        var nation = account.Tables.NationalClub.NationalClubs.GetValueOrDefault(nationId);
        RefusalException.ThrowIf(nation is null || !nation.Clubs.Contains(clubId));
        account.Record.Team.TeamId = clubId;
    }

    // Only where a word begins: honest surnames have banned words in their middles.
    private static bool Uses(string name, string word) => Enumerable.Range(0, name.Length)
        .Any(index => BeginsWord(name, index) && name.AsSpan(index).StartsWith(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// With "rat" banned, "big rat" is refused, and so is "BigRat" for its step from lower to upper
    /// case; "Pirate" passes, because its "r" is a small letter after another letter.
    /// </summary>
    private static bool BeginsWord(string name, int index) =>
        index == 0 || !char.IsLetter(name[index - 1]) || (char.IsLower(name[index - 1]) && char.IsUpper(name[index]));
}
