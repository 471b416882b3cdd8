using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Tests;

public sealed class ResultBallTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_ball_turns_at_its_own_size_from_the_frame_its_own_match_s_result_is_shown()
    {
        Scenes.Active.Add(new SceneObject("Root").With(new CoreDependencyContext()));
        new LazyDataInlet<ShowUIWinLose>().UpdateValue(new());
        var ball = new SceneObject("Ball");
        var view = new SceneObject("PostMatchView").Containing(ball).Inactive();
        Scenes.Active.Add(new SceneObject("PostMatch").Containing(view).With(new UIPostMatch3D { PostMatchView = view, The3DBallObject = ball }));
        _host.Step();
        Assert.False(view.ActiveSelf);

        new LazyDataInlet<ShowUIWinLose>().UpdateValue(new());
        _host.Step();
        var turned = ball.Transform.LocalRotation;
        _host.Step();

        Assert.True(view.ActiveSelf);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.NotEqual(turned, ball.Transform.LocalRotation);
    }
}
