using QuorVale.KVD.Model.Proto;
using QuorVale.Server.Players;
using QuorVale.Server.Tables;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Tests.Shared;

/// <summary>
/// One release tried from the locker room on a player's team: how the team stands, which preset the player plays with, who is to go,
/// and whether the game lets him. One who may go is then released by the server too, from every preset that names him.
/// </summary>
public sealed record ReleaseCase(string Name, int SelectedPreset, Action<Account> Arrange, Func<PlayerProto, string> Leaver, bool MayGo)
{
    public const string Stranger = "Aurelian";

    public static IEnumerable<ReleaseCase> All =>
    [
        new("a substitute", 0, SignOne, record => record.Team.Formation[0].Subs[0], MayGo: true),
        new("a reserve", 0, SignOne, Reserve, MayGo: true),
        new("one who bats in the selected preset", 0, SignOne, record => record.Team.Formation[0].BattingOrder[0], MayGo: false),
        new("one who bats in the selected preset, the second", 1, BatTheReserveIn(1), Reserve, MayGo: false),
        new("one who bats only in a preset that is not selected", 0, BatTheReserveIn(1), Reserve, MayGo: true),
        new(
            "one who bats in the first preset and sits on the bench of the selected one", 2, BatTheReserveIn(2),
            record => record.Team.Formation[0].BattingOrder[0], MayGo: true),
    ];

    public override string ToString() => Name;

    /// <summary>Puts someone in a batter's turn and field position, and the batter on the bench, as a swap on the team page does.</summary>
    public static void BatInstead(Formation preset, string batter, string newcomer)
    {
        preset.BattingOrder[preset.BattingOrder.IndexOf(batter)] = newcomer;
        preset.Position[preset.Position.Single(place => place.Value == batter).Key] = newcomer;
        var bench = preset.Subs.IndexOf(newcomer);
        if (bench >= 0)
        {
            preset.Subs[bench] = batter;
        }
        else
        {
            preset.Subs.Add(batter);
        }
    }

    private static string Reserve(PlayerProto record) => record.Team.Baseballers[^1].Id;

    private static void SignOne(Account account) =>
        _ = GameTables.Shipped.Baseballer.Baseballer.Keys.Where(id => id != Stranger).First(account.Roster.TryAdd);

    private static Action<Account> BatTheReserveIn(int index) => account =>
    {
        SignOne(account);
        var preset = account.Record.Team.Formation[index];
        BatInstead(preset, preset.BattingOrder[0], Reserve(account.Record));
    };
}
