namespace QuorVale.Runtime;

/// <summary>Shines along its object's +z on the cameras that see its layer. Cameras without one get daylight over their shoulder.</summary>
public sealed class SunLight : Behaviour
{
    private static readonly List<SunLight> EnabledLights = [];

    static SunLight() => ProcessState.OnReset(EnabledLights.Clear);

    public Lighting Lighting { get; set; } = Lighting.Daylight;

    /// <summary>The light enabled last among those that the camera sees.</summary>
    internal static SunLight? For(Camera camera)
    {
        for (var i = EnabledLights.Count - 1; i >= 0; i--)
        {
            if (camera.Sees(EnabledLights[i].SceneObject.Layer))
                return EnabledLights[i];
        }
        return null;
    }

    protected override void OnEnable() => EnabledLights.Add(this);

    protected override void OnDisable() => EnabledLights.Remove(this);
}
