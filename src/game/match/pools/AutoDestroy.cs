using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Destroys a one-off object a set time after it starts.</summary>
public sealed class AutoDestroy : Behaviour
{
    public float LifeTime { get; init; }

    protected override void OnCreate() => DestroyLater().Forget();

    private async Task DestroyLater()
    {
        await Wait.Seconds(LifeTime);
        SceneObject.Destroy();
    }
}
