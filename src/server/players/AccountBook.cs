using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using QuorVale.KVD.Model.Proto;
using QuorVale.Server.Storage;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Players;

/// <summary>Finds or makes a player's account and lends it out for one transaction.</summary>
internal sealed class AccountBook(PlayerStore store, GameTables tables, TimeProvider calendar, int? seed)
{
    private const int SessionDigits = 32;

    /// <summary>
    /// Starts a session, ending the one before. A login without a player id finds the device's player or makes one; one that names a
    /// player whom the server does not hold for that device is refused, since a new player under the old id would pass for the old.
    /// </summary>
    public Account LogIn(string playerId, string deviceId) => store.InTransaction(() =>
        Change(Find(playerId, deviceId), account =>
        {
            account.State.Session = RandomNumberGenerator.GetHexString(SessionDigits, lowercase: true);
            account.Deals.DropIfOver();
            return account;
        }));

    /// <exception cref="DamagedDatabaseException">The database has been found damaged.</exception>
    public void ThrowIfDamaged() => store.ThrowIfDamaged();

    public bool IsDamaged => store.IsDamaged;

    public T InSession<T>(string playerId, string session, Func<Account, T> work) => store.InTransaction(() =>
        Change(long.Parse(playerId, CultureInfo.InvariantCulture), account =>
            account.State.Session == session ? work(account) : throw new RefusalException(Refusal.NotAuthenticated)));

    public PlayerProto? Read(string deviceId) =>
        store.InTransaction(() => store.FindByDevice(deviceId) is { } id ? store.Read(id)?.Player : null);

    public void Prepare(string deviceId, Action<Account> prepare) => store.InTransaction(() =>
        Change(store.FindByDevice(deviceId) ?? Create(deviceId), account =>
        {
            prepare(account);
            return account;
        }));

    private long Find(string playerId, string deviceId)
    {
        if (playerId.Length == 0)
        {
            return store.FindByDevice(deviceId) ?? Create(deviceId);
        }

        var isHeld = long.TryParse(playerId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && store.BelongsToDevice(id, deviceId);
        return isHeld ? id : throw store.Missing(new RefusalException(Refusal.PlayerNotFound));
    }

    private long Create(string deviceId)
    {
        var (id, count) = store.Add(deviceId);
        var state = new PlayerState { RandomSeed = FirstRandomSeed(count), Player = new() { Id = id.ToString(CultureInfo.InvariantCulture) } };
        NewPlayer.Equip(new Account(state, tables, calendar));
        store.Write(id, state);
        return id;
    }

    private T Change<T>(long id, Func<Account, T> work)
    {
        var state = store.Read(id) ?? throw store.Missing(new RefusalException(Refusal.NotAuthenticated));
        var result = work(new Account(state, tables, calendar));
        store.Write(id, state);
        return result;
    }

    // By the player's place in the database rather than the id, which holds the time; hashed, because generators with neighbouring
    // seeds begin alike.
    private int FirstRandomSeed(long place) => seed is null
        ? RandomNumberGenerator.GetInt32(int.MaxValue)
        : BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{seed}/{place}")));
}
