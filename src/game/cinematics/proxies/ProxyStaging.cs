using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Brings figures on stage for a timeline, whose tracks then give their places in the park, and takes them off again.</summary>
public static class ProxyStaging
{
    public static readonly Vector3 FAR_POSTION_FOR_BASEBALLER = new(0, -20, 0);

    public static void PutOnStage(this CharacterOnFieldProxy proxy) => proxy.Transform.Position = Vector3.Zero;

    public static void Park(this CharacterOnFieldProxy proxy)
    {
        if (proxy.IsAlive())
        {
            (proxy.MainAnimator.Transform.LocalPosition, proxy.MainAnimator.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            proxy.Transform.Position = FAR_POSTION_FOR_BASEBALLER;
        }
    }
}
