/*
 * Checks the text and the filtering of log entries. A HeadlessHost is opened for each test and
 * collects what is written in Logged, and Assert.Single then proves both the content and that
 * nothing else was logged.
 */
using QuorVale.Common.Logging;
using QuorVale.Driver;
using QuorVale.Runtime;
using Log = QuorVale.Common.Logging.Log;

namespace QuorVale.Common.Tests;

public sealed class LoggingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Entries_carry_the_frame_and_a_clamped_colour()
    {
        _host.Step(3);

        // Channels are clamped to 0..1 before conversion: 2 becomes FF, -1 becomes 00, and 0.5
        // becomes 80 because 127.5 is rounded up. Alpha is not given and comes out as FF.
        FDebug.FLog(new Color(2, -1, 0.5f), "hi");

        Assert.Equal("<b>[f:3]</b> <color=#FF0080FF>hi</color>", Assert.Single(_host.Logged).Message);
    }

    [Fact]
    public void A_component_is_described_by_its_scene_or_its_template()
    {
        var live = SceneObject.Spawn("Ball");
        // Icon is nested in Card but is not spawned, so it has no scene. The description then
        // names the root, Card, as its template.
        new SceneObject("Card").Containing(new SceneObject("Icon").As(out var icon));

        Assert.Equal("[m], object[], script[]", Log.CreateObjectInfoString("m", null));
        Assert.EndsWith($"scene[{live.Scene?.Name}], at frame [0]", Log.CreateObjectInfoStringWithFrameCount("m", live.Transform));
        Assert.Equal($"[m], object[Icon], script[{typeof(Transform)}], template[Card]", Log.CreateObjectInfoString("m", icon.Transform));
    }

    [Fact]
    public void A_missing_object_is_reported_around_the_description_of_its_owner_whatever_the_level()
    {
        // ERROR would filter out an ordinary warning, so the entry below shows that
        // ValidateNotNull ignores the level. The first call has an object and writes nothing.
        Log.logLevel = Log.LogLevel.ERROR;

        Log.ValidateNotNull(new object(), null, "present");
        Log.ValidateNotNull(null, null, "m");

        Assert.Equal(new LogEntry(LogSeverity.Warning, "Null:[[m], object[], script[]]"), Assert.Single(_host.Logged));
    }

    [Fact]
    public void Only_failed_conditions_within_the_level_are_written()
    {
        Log.logLevel = Log.LogLevel.WARNING;

        // Info is below the chosen level, and the next condition holds, so neither is written.
        // Only the failed condition is formatted and logged.
        Log.Info("too chatty");
        Log.Warning(true, "holds");
        Log.Warning(false, "{0} outs", 4);

        Assert.Equal(new LogEntry(LogSeverity.Warning, "4 outs"), Assert.Single(_host.Logged));
    }
}
