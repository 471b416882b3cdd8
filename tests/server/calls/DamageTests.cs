/*
 * Damages the server's SQLite file or a stored record on purpose and checks that calls are refused
 * with 422, that the log names the damage, and that a damaged database is not written to. The
 * running server holds the file alone, so Sql stops it around each statement, and restarting it on
 * another folder frees the file for a longer look. A record is a protobuf message behind a seal
 * with its checksum; the helpers at the end take that apart and rebuild it. Damage to the database
 * closes it to every player, damage to a record only to its owner.
 */
using System.Globalization;
using System.Security.Cryptography;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Server.Tests.Calls;

/// <summary>A damaged database or record is refused as damaged and left as it is; what no schema has is not stored.</summary>
public sealed class DamageTests : ServerTest
{
    // Where a field lies in a b-tree page's header, and where the cell pointers begin on a leaf page.
    private const int PageType = 0;
    /// <summary>
    /// SQLite stores these two-byte numbers high byte first: the count at 3 and 4, the content
    /// start at 5 and 6, and the first pointer at 8 and 9, right after a leaf's eight-byte header.
    /// Flipping the lowest bit of the low byte moves the number by one.
    /// </summary>
    private const int CellCountLow = 4;
    private const int ContentStartLow = 6;
    private const int FirstCellPointerLow = 9;

    /// <summary>
    /// Two leading bytes and the 32 of a SHA-256 digest, as RecordSealOf writes them.
    /// </summary>
    private const int SealLength = 34;

    private string DataFolder => Path.Combine(Folder.FullName, "data");

    private string Database => Path.Combine(DataFolder, "players.db");

    /// <summary>
    /// The protocol carries the player id as text, while the table's key is the same id as a
    /// number.
    /// </summary>
    private long PlayerRow => long.Parse(Player.PlayerId, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(PageType)]
    [InlineData(CellCountLow)]
    [InlineData(FirstCellPointerLow)]
    [InlineData(ContentStartLow)]
    public async Task A_flipped_byte_of_the_players_page_refuses_every_call_422_in_one_line_and_writes_nothing(int offset)
    {
        // With one player stored, a flipped cell count turns 1 into 0, so the table looks empty
        // instead of broken. A server that believed it would take the known player for a new one
        // and write a second record.
        await Accepted(ServiceCodes.Init);
        await Restart(folder: "elsewhere");
        FlipPlayersPage(offset);
        var before = Snapshot();

        await Restart();

        // Covers a login by id, one by device alone, one by an unknown device and a call with a
        // token from before the damage. Together they may log a single line.
        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, ""));
        Assert.Equal(422, await LoginStatus("newcomer", ""));
        Assert.Equal(422, await Player.StatusOfAsync(ServiceCodes.Init));
        Assert.Matches($"^The database {Database} is damaged [^\n]+$", Assert.Single(Damage));
        // Moves the server off the folder before comparing, so that anything it would still write
        // on closing shows in the snapshot.
        await Restart(folder: "elsewhere");
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// SQLite converts a value to its column's kind only where it can, so 'abc', 2.5 or a blob
    /// stays what it is in a column meant for another kind. The server therefore has to check the
    /// kind as it reads.
    /// </summary>
    [Theory]
    [InlineData("UPDATE running_clock SET seconds = 'abc'", "running_clock holds 'abc' as seconds, where a whole number belongs")]
    [InlineData("UPDATE running_clock SET seconds = 1e300", "running_clock holds 1.0e+300 as seconds, where a whole number belongs")]
    [InlineData("UPDATE served_requests SET held_from = 'x'", "served_requests holds 'x' as held_from, where a whole number belongs")]
    [InlineData("UPDATE served_requests SET forget_after = 2.5", "served_requests holds 2.5 as forget_after, where a whole number belongs")]
    [InlineData(
        "UPDATE served_requests SET id = x'07' WHERE id = (SELECT min(id) FROM served_requests)",
        "served_requests holds X'07' as id, where a text belongs")]
    [InlineData("INSERT INTO forgotten_spans VALUES (5, 'abc')", "forgotten_spans holds 'abc' as last, where a whole number belongs")]
    public async Task A_value_of_the_servers_own_tables_of_another_kind_refuses_every_call_422_naming_the_file_and_writes_nothing(
        string change, string finding)
    {
        await Accepted(ServiceCodes.Init);
        // The change and the snapshot share one stop, so the server cannot touch the file between
        // them. SqlAlone is used because Sql would stop the server a second time inside it.
        var before = WhileStopped(() =>
        {
            SqlAlone(change, []);
            return Snapshot();
        });

        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Equal(422, await LoginStatus("newcomer", ""));
        // Posted directly because the body matters here: the envelope's data holds the error
        // message, which must name the file, table, column and value.
        using var refusal = await Player.PostAsync(ServiceCodes.Init, []);
        var envelope = BaseResponseProto.Parser.ParseFrom(await refusal.Content.ReadAsByteArrayAsync());
        var detail = MaintenanceErrorProto.Parser.ParseFrom(envelope.Data);
        Assert.Equal((422, $"the database {Database} is damaged (its table {finding})"), ((int)refusal.StatusCode, detail.Message));
        Assert.Equal(
            $"The database {Database} is damaged (its table {finding}); every call is refused and nothing is written to it.",
            Assert.Single(Damage));
        await Restart(folder: "elsewhere");
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(PageType)]
    [InlineData(CellCountLow)]
    public async Task A_page_damaged_while_the_server_runs_is_found_once_it_reads_the_file_afresh_and_nothing_more_is_served(int offset)
    {
        await Accepted(ServiceCodes.Init);
        // Moves what is still in the write-ahead log into the main file. Otherwise a newer copy of
        // the page in the log could hide the byte flipped in the file.
        Sql("PRAGMA wal_checkpoint(TRUNCATE)");
        FlipPlayersPage(offset);

        // Another program's change, which it can make only while the server is stopped, since the server holds the file alone
        // while it runs; the server reads the file's pages afresh when it starts again.
        Sql("PRAGMA user_version = 1");

        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Equal(422, await LoginStatus("newcomer", ""));
        Assert.Matches($"^The database {Database} is damaged [^\n]+$", Assert.Single(Damage));

        // Flipping the same bit again restores the byte. That the one player is then found and can
        // log in shows that the server wrote nothing while it refused.
        await Restart(folder: "elsewhere");
        FlipPlayersPage(offset);
        await Restart();
        Assert.Equal(1L, Sql("SELECT count(*) FROM players"));
        Assert.Equal(200, await LoginStatus(Player.DeviceId, Player.PlayerId));
    }

    /// <summary>
    /// The first two rows change the type, the third cuts the record at 20 bytes, inside its
    /// 34-byte seal, and the last adds a byte behind it.
    /// </summary>
    [Theory]
    [InlineData("CAST(state AS TEXT)")]
    [InlineData("12345")]
    [InlineData("substr(state, 1, 20)")]
    [InlineData("state || x'0a'")]
    public async Task A_record_of_another_type_or_not_as_sealed_is_damaged(string stored)
    {
        Sql($"UPDATE players SET state = {stored}");

        Assert.Equal(422, await Player.StatusOfAsync(ServiceCodes.Init));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        // Damage to a record is logged at each call that reads it, unlike damage to the database,
        // which is logged once.
        Assert.Equal(2, Damage.Count);
        Assert.All(Damage, line => Assert.Matches($"^The stored record of player {Player.PlayerId} is damaged [^\n]+$", line));
    }

    [Fact]
    public async Task A_whole_record_in_another_players_row_is_damaged_and_logs_nobody_in_as_that_player()
    {
        var other = await LogInAnother("other device");
        var otherRow = long.Parse(other.PlayerId, CultureInfo.InvariantCulture);
        // The other player's record is intact, so its checksum holds; only the player id inside it
        // shows that it lies in the wrong row.
        SetStored(Assert.IsType<byte[]>(Sql("SELECT state FROM players WHERE id = $1", otherRow)));

        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, ""));
        Assert.Equal(200, await LoginStatus(other.DeviceId, other.PlayerId));
        Assert.Equal(2, Damage.Count);
        Assert.All(Damage, line => Assert.Matches(
            $"^The stored record of player {Player.PlayerId} is damaged \\(it holds the record of player {other.PlayerId}\\)[^\n]+$", line));
    }

    [Fact]
    public async Task A_device_hash_of_another_type_is_damage_rather_than_another_device()
    {
        // SQLite never finds a text equal to a blob, so without a check of the type the device
        // would seem unknown and the login would not be recognised as hitting damage.
        Sql("UPDATE players SET device_hash = hex(device_hash)");

        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Contains("device hash is text", Assert.Single(Damage));
    }

    [Fact]
    public async Task A_record_cut_on_a_field_boundary_is_damaged_and_pays_no_gift_again()
    {
        // The gift is delivered and collected first, so the record holds a trace of the payment
        // that a cut could lose.
        Prepare(account => account.Inbox.DeliverWelcomeGift());
        await Accepted(ServiceCodes.InboxCollect, new InboxCollectRequestProto { Id = { Players.Inbox.WelcomeGiftId } });
        Assert.Single((await Player.CallAsync<InboxListResponseProto>(ServiceCodes.InboxList)).Messages);

        // Protobuf reads a message that ends between two fields as one with the later fields
        // unset. The cut record would therefore parse, without the trace of the collected gift,
        // and the checksum is what reveals the loss.
        var stored = StoredState();

        // Only the player's own message is kept, as where a write stopped once it was out.
        SetStored(stored[..FieldEnd(stored, SealLengthOf(stored))]);

        Assert.Equal(422, await Player.StatusOfAsync(ServiceCodes.InboxList));
        Assert.Equal(422, await LoginStatus(Player.DeviceId, Player.PlayerId));
        Assert.Contains("checksum", Damage.First());
    }

    [Fact]
    public async Task A_record_stored_without_a_checksum_reads_as_before_and_gets_one_at_its_next_write()
    {
        await Accepted(ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = "Sam" });
        var sealedRecord = StoredState();
        // Strips the seal to get the older form, which must still be read and must not be logged
        // as damage.
        var bare = sealedRecord[SealLengthOf(sealedRecord)..];
        Assert.Equal(SealLength, sealedRecord.Length - bare.Length);
        SetStored(bare);

        Assert.Equal("Sam", (await Init()).Name);
        await Accepted(ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = "Kim" });
        Assert.Equal(SealLength, SealLengthOf(StoredState()));
        Assert.Equal("Kim", Record.Name);
        Assert.Empty(Damage);
    }

    [Fact]
    public async Task Fields_that_no_schema_has_are_not_stored_nor_kept_from_an_earlier_record()
    {
        var junk = new byte[60_000];
        await Accepted(ServiceCodes.BattleStart, new BattleStartRequestProto { Tour = "Tour_1", Level = 1 });
        var end = new BattleEndRequestProto { Tour = "Tour_1", Level = 1, MatchResult = MatchResult.Win };
        var before = StoredState().Length;

        // Fields may follow one another in any order, so the bytes appended to the request are
        // still part of one valid message.
        var answer = await Player.PostAsync(ServiceCodes.BattleEnd, [.. end.ToByteArray(), .. UnknownField(junk)]);
        var data = new ClientDataProto { Section = { ["FTUE"] = new() { Value = { ["key"] = "1" } } } }.ToByteArray();
        // Here the unknown field sits inside the message in field 1, so dropping unknown fields at
        // the top level alone would not be enough.
        var update = await Player.PostAsync(ServiceCodes.ClientDataUpdate, [.. LengthDelimited(1, [.. data, .. UnknownField(junk[..1000])])]);

        Assert.Equal((200, 200), ((int)answer.StatusCode, (int)update.StatusCode));
        // The junk in the first request alone takes over 60,000 bytes, so growth below 1,024 shows
        // it was not stored.
        Assert.InRange(StoredState().Length - before, 0, 1023);

        // As a server that kept them stored it.
        SetStored(RecordSealOf([.. PlayerState(StoredState()), .. UnknownField(junk)]));
        // The record above was sealed anew with its junk, so it counts as whole; this write is
        // what has to drop the junk.
        await Accepted(ServiceCodes.PlayerInfo, new PlayerInfoRequestProto { Name = "Sam" });
        Assert.InRange(StoredState().Length - before, 0, 1023);
    }

    private static byte[] UnknownField(byte[] value) => LengthDelimited(999, value);

    private static byte[] LengthDelimited(int number, byte[] value)
    {
        using var output = new MemoryStream();
        var coded = new CodedOutputStream(output);
        coded.WriteTag(number, WireFormat.WireType.LengthDelimited);
        coded.WriteBytes(ByteString.CopyFrom(value));
        // CodedOutputStream keeps a buffer of its own; without the flush the array would lack the
        // last bytes.
        coded.Flush();
        return output.ToArray();
    }

    /// <summary>The length of the seal before the stored state: none for a record stored before there were seals.</summary>
    private static int SealLengthOf(byte[] stored) => stored is [0, ..] ? SealLength : 0;

    private static byte[] PlayerState(byte[] stored) => stored[SealLengthOf(stored)..];

    /// <summary>
    /// The seal is 0, 1 and the digest of the state alone. A protobuf message cannot begin with 0,
    /// because field numbers start at 1, so the first byte tells a sealed record from a bare one.
    /// </summary>
    private static byte[] RecordSealOf(byte[] state) => [0, 1, .. SHA256.HashData(state), .. state];

    /// <summary>Where the field that begins at the position ends.</summary>
    private static int FieldEnd(byte[] message, int position)
    {
        // The reader counts from the start of the slice, so the position is added back at the end.
        // The tag must be read first, as SkipLastField goes by the last tag read.
        var input = new CodedInputStream(message[position..]);
        input.ReadTag();
        input.SkipLastField();
        return position + (int)input.Position;
    }

    private byte[] StoredState() =>
        Assert.IsType<byte[]>(Sql("SELECT state FROM players WHERE id = $1", PlayerRow));

    /// <summary>
    /// RETURNING makes the update yield a 1 if it met the row and null if it did not, so a write
    /// that misses fails the test.
    /// </summary>
    private void SetStored(byte[] state) => Assert.Equal(1L, Sql("UPDATE players SET state = $2 WHERE id = $1 RETURNING 1", PlayerRow, state));

    /// <summary>Flips one bit of the players table's first page, where its header lies.</summary>
    private void FlipPlayersPage(int offset)
    {
        // Both queries need only the schema and the settings, so they work even while the players
        // page is damaged.
        var root = (long)Sql("SELECT rootpage FROM sqlite_schema WHERE name = 'players'")!;
        var size = (long)Sql("PRAGMA page_size")!;
        // Pages are numbered from 1: with pages of 4096 bytes, root 3 starts at 8192. Page 1 has
        // the 100-byte file header before its own.
        var header = ((root - 1) * size) + (root == 1 ? 100 : 0);
        using var file = new FileStream(Database, FileMode.Open, FileAccess.ReadWrite);
        // A leaf page, which has its cell pointers where this test expects them, or one whose type the test has flipped before.
        Assert.Contains(Peek(file, header + PageType), new[] { 0x0D, 0x0D ^ 1 });
        file.Position = header + offset;
        var value = file.ReadByte();
        // Reading moved the position on by one, so it is set back to overwrite the same byte.
        file.Position = header + offset;
        file.WriteByte((byte)(value ^ 1));
    }

    private static int Peek(FileStream file, long position)
    {
        file.Position = position;
        return file.ReadByte();
    }

    private object? Sql(string sql, params object[] values) => WhileStopped(() => SqlAlone(sql, values));

    /// <summary>
    /// Expects the server to be stopped already. The values become $1, $2 and so on in order, and
    /// the result is the first column of the first row, or null without rows.
    /// </summary>
    private object? SqlAlone(string sql, object[] values)
    {
        // A pooled connection would keep the file open after its disposal and stand in the way of
        // the server's return.
        using var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var value in values)
        {
            command.Parameters.AddWithValue($"${command.Parameters.Count + 1}", value);
        }

        return command.ExecuteScalar();
    }

    /// <summary>
    /// Hashes every file directly in the folder by name, so a log file that appears, vanishes or
    /// changes counts as a write too.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(DataFolder)
        .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));

    /// <summary>
    /// Uses a fresh caller without a token, so the answer depends on the device and player id
    /// given. It shares the player's clock, which the tests may have moved.
    /// </summary>
    private Task<int> LoginStatus(string device, string player) =>
        new Caller.ServerCaller(Http, Server.Address, SigningText, device) { Clock = Player.Clock }.StatusOfAsync(
            ServiceCodes.Login, new CommonLoginRequestProto { DeviceId = device, PlayerId = player, Client = new() { Version = "1.0.0" } });
}
