using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    private readonly UiDrawList _drawn = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(0, 12, 6)]
    [InlineData(50, 12, 20)]
    public void Bursts_and_streams_emit_their_number_and_then_run_out(int burst, float rate, int expected)
    {
        var emitter = Emitter(new() { Burst = burst, Rate = rate, Duration = 0.5f, Lifetime = 2, MaxParticles = 20 });
        _host.Advance(1);
        Assert.Equal(expected, emitter.ParticleCount);

        _host.Advance(2);
        Assert.False(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 600)]
    public void A_burst_starts_where_the_emitter_was_put_and_follows_it_only_in_local_space(bool worldSpace, float x)
    {
        var emitter = Emitter(new() { Burst = 1, Direction = 90, Speed = 80, WorldSpace = worldSpace });
        emitter.Transform.Position = new Vector3(200, 500, 0);
        _host.Step();
        emitter.Transform.Position = new Vector3(600, 500, 0);
        _host.Step();

        Assert.Equal([new Vector2(x, 520)], DrawnCentres());
    }

    [Fact]
    public void A_trail_fills_a_long_jump_evenly()
    {
        var emitter = Emitter(new() { Spacing = 30, WorldSpace = true });
        emitter.Transform.Position = new Vector3(100, 500, 0);
        _host.Step();
        emitter.Transform.Position = new Vector3(200, 500, 0);
        _host.Step();

        Assert.Equal([130, 160, 190], DrawnCentres().Select(centre => centre.X));
    }

    [Fact]
    public void A_steady_stream_allocates_nothing()
    {
        Emitter(new() { Rate = 80, Speed = (50, 100), Shape = EmitterShape.Outline, Colors = [Color.White, Color.Black] });
        _host.Advance(2);
        _drawn.Build(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.125f);
        _drawn.Build(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static ParticleEmitter Emitter(ParticleStyle style)
    {
        var emitter = SceneObject.Ui("Sparks").Add(new ParticleEmitter { Style = style, PlayOnEnable = true });
        Scenes.Active.Add(SceneObject.Ui("Screen").With(new Canvas()).Containing(emitter));
        return emitter;
    }

    private List<Vector2> DrawnCentres()
    {
        _drawn.Build(1);
        return [.. _drawn.Vertices.ToArray().Chunk(4).Select(quad => Vector2.Round((quad[0].Position + quad[2].Position) / 2))];
    }
}
