/*
 * Checks how UserProperties keeps a player's values in step between memory, the copy on the device
 * and the server. Values are changed in memory first; SaveValues then writes the device's copy
 * and, when forced, asks for an upload, which FinishUploads lets run to its end. The tests compare
 * Uploads, the changes carried by each request, with OnServer, the state the server has stored.
 * When the device's and the server's copies disagree, the stamp under TimeModifiedKey in section
 * "." decides.
 */
using System.Net;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Rules;
using QuorVale.Runtime;

namespace QuorVale.Services.Tests;

public sealed class UserPropertiesTests : IDisposable
{
    private const string Section = "Test";

    private readonly Client _client = Client.LoggedIn();

    private UserProperties Properties => _client.Properties;

    private List<string> Uploads => _client.Wire.CallsTo(ServiceCodes.ClientDataUpdate)
        .ConvertAll(call => Describe(ClientDataUpdateRequestProto.Parser.ParseFrom(call.Body).ClientData));

    private string OnServer => Describe(_client.Stored.ClientData);

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Uploads_take_turns_and_carry_only_what_changed()
    {
        Properties.Get(Section, "read", true);
        Upload("a", 1);
        // Setting the same value again is no change, so the second upload carries b alone. The
        // read with a default above sends nothing either. The deletion travels as an empty text,
        // "a=", after which the server no longer holds the key.
        Properties.Set(Section, "a", 1);
        Upload("b", 2);
        Properties.DeleteKey(Section, "a");
        Properties.SaveValues(forceSendToServer: true);

        _client.Step();
        // All three uploads were asked for before this step, so a count of 3 would mean that they
        // do not wait for one another.
        Assert.InRange(Uploads.Count, 1, 2);
        _client.FinishUploads();

        Assert.Equal(["a=1", "b=2", "a="], Uploads);
        Assert.Equal("b=2", OnServer);
        Assert.False(Properties.HasKey(Section, "a"));
    }

    [Fact]
    public void An_empty_or_unreadable_text_counts_as_the_default_when_set_and_is_left_as_it_is()
    {
        Upload("zero", 0);
        _client.FinishUploads();
        Properties.DeleteKey(Section, "zero");
        // The deleted key holds an empty text, which counts as 0, so setting 0 changes nothing and
        // no third upload follows. By the same rule, setting false below leaves "nonsense" in
        // place.
        Upload("zero", 0);
        _client.FinishUploads();
        Properties.Load(Section, "flag", "nonsense");
        Properties.Set(Section, "flag", false);

        Assert.Equal(["zero=0", "zero="], Uploads);
        Assert.False(Properties.HasKey(Section, "zero"));
        Assert.Equal("", OnServer);
        Assert.Equal("nonsense", Properties.Data[Section]["flag"].RawValue);
        Assert.False(Properties.Data[Section]["flag"].IsOutOfSync);
    }

    [Fact]
    public void An_echo_does_not_undo_a_change_made_meanwhile()
    {
        Upload("a", 1);
        // Set while the upload of a=1 is still unanswered; the answer must not put the 1 back.
        Properties.Set(Section, "a", 2);

        _client.FinishUploads();

        Assert.Equal(2, Properties.Get<int>(Section, "a"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_changes_of_a_failed_upload_go_with_the_next(bool nextWasAlreadyWaiting)
    {
        // Fails a single upload, since the handler restores the normal answers before it returns
        // 401. With Advance(0) the upload of b is asked for before the failure is known, with
        // Advance(2) after it; a=1 must reach the server either way.
        _client.Wire.Answer(ServiceCodes.ClientDataUpdate, () =>
        {
            _client.Wire.Restore();
            return new HttpResponseMessage(HttpStatusCode.Unauthorized);
        });
        Upload("a", 1);
        _client.Advance(nextWasAlreadyWaiting ? 0 : 2);

        Upload("b", 2);
        _client.FinishUploads();

        Assert.Equal("a=1 b=2", OnServer);
    }

    [Fact]
    public void The_copy_on_the_device_keeps_a_section_whose_values_are_all_empty()
    {
        Properties.Set("Emptied", "a", 1);
        Properties.DeleteKey("Emptied", "a");

        Properties.SaveValues();

        var copy = ClientDataProto.Parser.ParseFrom(ServiceLocator.Get<ISaveData>().Get(UserProperties.PropertiesKey, Array.Empty<byte>()));
        // A section that was dropped gives null here, not 0, and fails the test.
        Assert.Equal(0, copy.Section.GetValueOrDefault("Emptied")?.Value.Count);
        Assert.Equal([.. Properties.Data.Values.Select(section => section.Name)], copy.Section.Keys);
    }

    [Fact]
    public void A_newer_copy_on_the_device_reaches_the_server_at_the_next_start()
    {
        Upload("a", 1);
        // Lets time pass so that the save below is stamped later than the server's copy. On a tie
        // the server's copy would win and the list would be lost.
        _client.Advance(2);
        Properties.SetArray(Section, "list", [3, 4]);
        Properties.SaveValues();

        _client.Restart();
        _client.FinishUploads();

        Assert.Equal([3, 4], Properties.GetArray<int>(Section, "list", []));
        Assert.Equal("a=1 list={3,4}", OnServer);
    }

    /// <summary>
    /// No time passes between the save and the comparison, so the number is the exact distance
    /// between the stamps: at -1 the device's 1 stays, at 0 and 1 the server's 2 replaces it.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void The_servers_copy_wins_unless_it_is_older(int secondsNewer, int expected)
    {
        Properties.Set(Section, "a", 1);
        Properties.SaveValues();
        var copy = new ClientDataProto();
        copy.Put(Section, "a", "2");
        copy.Put(".", UserProperties.TimeModifiedKey, $"{_client.Now + secondsNewer}");

        Properties.UpdateData(new() { Player = new() { ClientData = copy } });

        Assert.Equal(expected, Properties.Get<int>(Section, "a"));
    }

    [Theory]
    [InlineData("soon", false)]
    [InlineData(null, true)]
    public void The_servers_copy_brings_a_stamp_of_0_for_one_it_cannot_read_and_marks_it_only_when_it_had_none(
        string? stamp, bool marked)
    {
        var copy = new ClientDataProto();
        copy.Put(Section, "a", "2");
        if (stamp is not null)
        {
            copy.Put(".", UserProperties.TimeModifiedKey, stamp);
        }

        Properties.UpdateData(new() { Player = new() { ClientData = copy } });

        Assert.Equal("0", Properties.GetRawString(UserProperties.TimeModifiedKey));
        Assert.Equal(marked, Properties.Data["."][UserProperties.TimeModifiedKey].IsOutOfSync);
    }

    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    public void An_empty_or_unreadable_text_gives_the_default(string text)
    {
        foreach (var key in (string[])["number", "flag", "list"])
        {
            Properties.Load(Section, key, text);
        }

        // The defaults 7, true and [7] differ from the types' own 0, false and empty list, which
        // shows that the caller's default came back.
        Assert.Equal(7, Properties.Get(Section, "number", 7));
        Assert.True(Properties.Get(Section, "flag", true));
        Assert.Equal([7], Properties.GetArray(Section, "list", [7]));
    }

    [Fact]
    public void Lists_refuse_duplicates_unless_allowed_both_here_and_in_the_save_store()
    {
        var store = ServiceLocator.Get<ISaveData>();
        // Both lists go from [1] to [1, 2], refuse the second 1, then become [1, 2, 2]; removing 1
        // leaves [2, 2]. The two Add methods take key and value in opposite order.
        foreach (var (value, allowDuplicated) in new[] { (1, false), (2, false), (1, false), (2, true) })
        {
            Properties.Add("list", value, allowDuplicated);
            store.Add(value, "list", allowDuplicated);
        }

        Properties.Remove("list", 1);
        store.Remove(1, "list");

        Assert.Equal([2, 2], Properties.GetArray<int>("list", []));
        Assert.Equal([2, 2], new QVSaveData().Get<List<int>>("list"));
    }

    [Fact]
    public void Preferences_refuse_an_object_they_cannot_write_and_read_an_unreadable_text_as_absent()
    {
        Assert.False(PreferencesHelper.Serialize("type", typeof(int)));
        Assert.False(GameHost.Preferences.HasKey("type"));

        GameHost.Preferences.SetString("formation", "{ not json");
        Assert.Null(PreferencesHelper.Deserialize<List<int>>("formation"));
        Assert.False(PreferencesHelper.Deserialize<List<int>>("formation", out _));

        Assert.True(PreferencesHelper.Serialize("list", new List<int> { 3, 4 }));
        Assert.Equal([3, 4], PreferencesHelper.Deserialize<List<int>>("list"));
    }

    /// <summary>
    /// Keeps the Test section alone, which leaves out the stamp in ".", and sorts the entries so
    /// that their order in the message does not matter.
    /// </summary>
    private static string Describe(ClientDataProto data) =>
        string.Join(' ', data.Entries().Where(entry => entry.Section == Section).Select(entry => $"{entry.Key}={entry.Text}").Order());

    private void Upload(string key, int value)
    {
        Properties.Set(Section, key, value);
        Properties.SaveValues(forceSendToServer: true);
    }
}
