/*
 * Checks how ReflectionUtils lists, reads and writes members by name, finds subclasses and parses
 * enum names. The private Player and Pitcher below supply a base and a derived type, each with one
 * field and one property, so the order of results shows both rules of sorting.
 */
namespace QuorVale.Core.Tests;

public sealed class ReflectionTests : CoreTest
{
    [Fact]
    public void Members_are_listed_properties_first_and_most_derived_first()
    {
        // Auto-properties have hidden int fields with names such as <Speed>k__BackingField, which
        // would otherwise appear in the list.
        var members = ReflectionUtils.GetMemberInfosOfType<int>(typeof(Pitcher)).Where(member => !member.Name.StartsWith('<'));

        Assert.Equal(["Speed", "Number", "Wins", "Age"], members.Select(member => member.Name));
    }

    [Fact]
    public void Members_are_reached_by_name_whatever_its_case()
    {
        var pitcher = new Pitcher();

        ReflectionUtils.SetValue(pitcher, "speed", 98);

        Assert.Equal(98, ReflectionUtils.GetValue(pitcher, "SPEED"));
        Assert.Null(ReflectionUtils.GetValue(pitcher, "absent"));
        // A Type is itself a MemberInfo, so this compiles, but it is not a member that holds a
        // value.
        Assert.Throws<InvalidCastException>(() => ReflectionUtils.GetMemberType(typeof(Pitcher)));
    }

    [Fact]
    public void An_index_walks_the_object_itself_and_past_its_end_gets_what_the_collection_says()
    {
        List<string> innings = ["first", "second", "third"];

        Assert.Equal("second", ReflectionUtils.GetIndexValue(innings, "ignored", 1));
        // Index 3 is one past the last of three items. The exception is the list enumerator's own,
        // for reading Current after the end.
        Assert.Throws<InvalidOperationException>(() => ReflectionUtils.GetIndexValue(innings, "ignored", 3));
    }

    [Fact]
    public void Subclasses_are_cached_apart_for_each_pair_of_flags()
    {
        // The three calls differ only in their flags, so a cache that ignored one would repeat an
        // earlier answer. The abstract Player itself is listed only when both flags are true,
        // which makes two types instead of one.
        Assert.Equal([typeof(Pitcher)], ReflectionUtils.GetSubclassesOfTypeInSameAssembly(typeof(Player), true, false));
        Assert.Equal(2, ReflectionUtils.GetSubclassesOfTypeInSameAssembly(typeof(Player), true, true).Length);
        Assert.Equal([typeof(Pitcher)], ReflectionUtils.GetSubclassesOfTypeInSameAssembly(typeof(Player), false, true));
    }

    [Fact]
    public void A_name_in_the_wrong_case_is_logged_and_gives_the_first_value()
    {
        Assert.Equal(DayOfWeek.Friday, ReflectionUtils.TryParseEnum(typeof(DayOfWeek), "Friday"));
        // The lookup is case-sensitive, so "friday" matches nothing and falls back to Sunday, the
        // first value of DayOfWeek.
        Assert.Equal(DayOfWeek.Sunday, ReflectionUtils.TryParseEnum(typeof(DayOfWeek), "friday"));
        Host.ExpectError("Could not find value. friday in type DayOfWeek");
    }

    private abstract class Player
    {
        public int Age = 20;

        public int Number { get; set; }
    }

    private sealed class Pitcher : Player
    {
        public int Wins = 1;

        public int Speed { get; set; }
    }
}
