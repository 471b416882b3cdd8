/*
 * Checks how GameCsvLoader turns table rows into Drill and Lap records and writes them back. A row
 * with a new key opens a record, and rows without one add their cells to the lists of the record
 * opened last. Tables come from a registered asset or directly as bytes, and may fill a dictionary
 * or a list, which differ on bad cells and repeated keys. Results are compared as text through
 * Show and the records' ToString.
 */
using QuorVale.Common.Csv;
using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Common.Tests;

public sealed class GameCsvLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Records_span_rows_and_their_lists_stay_aligned()
    {
        // The byte order mark and the spaces around a header or cell are ignored. The orphan row
        // has no record to join and is lost, and the blank row adds nothing. The row with just
        // false gives record 1 an empty label and a 0 as well, so its three lists stay the same
        // length.
        Assets.Add("Drills", "\uFEFFID, Label ,Reps,Timed\n,orphan,9,\n1, \"a, b\" ,3,TRUE\n,,,\n,,,false\n2,c,,1\n");
        var drills = new Dictionary<int, Drill>();

        GameCsvLoader.LoadCSV("Drills", drills);

        Assert.Equal("1 [a, b|] [3,0] [True,False]; 2 [c] [0] [True]", Show(drills.Values));
        // Index 1 exists but is empty, and index 3 is past the end. Each helper falls back to the
        // default for its case.
        Assert.Equal("none", drills[1].Name.DataWithDefault("none", 1));
        Assert.Equal("none", drills[1].Name.DataAtDefault("none", 3));
        Assert.Empty(_host.Logged);
    }

    /// <summary>
    /// Key 1 returns after key 2, yet c and the d below it go to record 2, because rows join the
    /// record made last and not the one that owns the key.
    /// </summary>
    [Fact]
    public void Rows_of_a_key_met_again_continue_the_record_made_last() =>
        Assert.Equal("1 [a] [] []; 2 [b|c|d] [] []", Show(LoadByKey("ID,Label\n1,a\n2,b\n1,c\n,d").Values));

    [Theory]
    [InlineData(true, "1 [a|b] [] []")]
    [InlineData(false, "1 [a] [] []; 1 [b] [] []")]
    public void A_list_joins_a_repeated_key_only_when_asked(bool allowDuplicateKey, string expected)
    {
        var drills = new List<Drill>();

        GameCsvLoader.LoadCSV("", drills, Utils.GetBytes("ID;Label\n1;a\n1;b"), ";", allowDuplicateKey: allowDuplicateKey);

        Assert.Equal(expected, Show(drills));
    }

    [Fact]
    public void A_bad_cell_is_passed_over_in_a_dictionary_and_ends_the_load_of_a_list()
    {
        // A dictionary load skips the cells that fail: many, and 99999999999, which exceeds the
        // int maximum of 2,147,483,647. The unreadable key x makes its row a continuation of
        // record 1. A list load stops at the first bad cell.
        const string table = "ID,Label,Reps\n1,a,many\n,b\n,c,99999999999\n,d,4\nx,e,5";

        Assert.Equal("1 [a|b|c|d|e] [4,5] []", Show(LoadByKey(table).Values));
        Assert.Empty(_host.Logged);
        Assert.Throws<FormatException>(() => GameCsvLoader.LoadCSV("", new List<Drill>(), Utils.GetBytes(table)));
    }

    [Fact]
    public void A_list_declared_before_the_key_takes_its_cell_for_the_record_already_open()
    {
        var laps = new List<Lap>();

        // Time is handled before ID. The 5 finds no open record and is lost, then key 1 opens one;
        // 6 goes to record 1 before key 2 opens the next, which receives 7.
        GameCsvLoader.LoadCSV("", laps, Utils.GetBytes("Time,ID\n5,1\n6,2\n7,\n"));

        Assert.Equal("1 [6]; 2 [7]", string.Join("; ", laps));
    }

    /// <summary>
    /// In order: no content at all, an empty table, a quote that is never closed, and a key header
    /// that differs in case from the ID field.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\"ID,Label\n1,a")]
    [InlineData("id,Label\n1,a")]
    public void A_missing_or_unreadable_table_gives_no_records(string? table) => Assert.Empty(LoadByKey(table));

    [Fact]
    public void Saving_keeps_foreign_columns_and_loads_back()
    {
        var path = Path.Combine(_host.ProfileFolder, "drills.csv");
        // The first three rows are names, a blank row and types; data starts on the fourth. Notes
        // is a column that Drill does not save, so it must survive from the file.
        File.WriteAllText(path, "Notes,ID\n,\ntext,key\nkeep me,7\n");
        var drills = LoadByKey("ID,Label,Reps,Timed\n1,\"a, b\",3,true\n,c,4,false");

        GameCsvLoader.SaveCSV(path, drills);

        // Drill's columns come first and the foreign one last. Old cells are matched by row
        // position and not by key: "keep me" stood beside key 7 and now stands beside key 1.
        Assert.Equal(
            ["ID,Label,Reps,Timed,Notes", ",,,,", "key,String,Int32,Boolean,text", "1,\"a, b\",3,TRUE,keep me", ",c,4,FALSE,"],
            File.ReadAllLines(path));
        var reloaded = new List<Drill>();
        // The count includes the header row, so 3 passes over names, blanks and types.
        GameCsvLoader.LoadCSV(path, reloaded, GameCsvLoader.GetBytesByPath(path), rowSkip: 3);
        Assert.Equal(Show(drills.Values), Show(reloaded));
    }

    private static Dictionary<int, Drill> LoadByKey(string? table)
    {
        var drills = new Dictionary<int, Drill>();
        GameCsvLoader.LoadCSV("Drills", drills, table is null ? null : Utils.GetBytes(table));
        return drills;
    }

    private static string Show(IEnumerable<Drill> drills) => string.Join("; ", drills);

    public sealed class Lap : DataCSV.iCSV
    {
        public List<int> Time = [];
        public int ID = -1;

        public override string ToString() => $"{ID} {Time.ToString2()}";
    }

    public sealed class Drill : DataCSV.iCSV
    {
        public int ID = -1;

        [HeaderName("Label")]
        public List<string?> Name = [];

        public List<int> Reps = [];
        public List<bool> Timed = [];

        [CsvIgnore]
        public string? Notes;

        /// <summary>
        /// Labels may contain commas, so they are joined with a bar to keep the expected texts
        /// unambiguous.
        /// </summary>
        public override string ToString() => $"{ID} {Name.ToString2('|')} {Reps.ToString2()} {Timed.ToString2()}";
    }
}
