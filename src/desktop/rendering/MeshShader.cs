/*
 * Wraps one compiled variant of the mesh shader and the locations of its uniforms. Uniforms go to
 * the shader in use, so Enable comes first, then SetPass for the camera and light, then SetSurface
 * before each draw. SceneRenderer keeps one instance for each combination of features.
 */
using System.Numerics;
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>The mesh shader, compiled with only the features that a kind of surface needs.</summary>
internal sealed class MeshShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewProjection, _tint, _outlineWidth, _bones, _toSun, _toEye, _halfway, _sunColor, _skyColor, _groundColor, _rimColor;

    public MeshShader(Features features)
    {
        // Each set flag becomes a definition by its upper-case name: Skinned with Lit defines
        // SKINNED and LIT, so renaming a member changes what the shader source sees.
        var switches = Enum.GetValues<Features>().Where(feature => features.HasFlag(feature));
        // An unskinned mesh has a single placement, so its array needs room for one bone only.
        var bones = features.HasFlag(Features.Skinned) ? SkinnedMeshRenderer.MostBones : 1;
        _shader = Shaders.Compile("mesh", switches.Select(feature => feature.ToString().ToUpperInvariant()).Append($"MAX_BONES {bones}"));

        _viewProjection = Uniform("viewProjection");
        _tint = Uniform("tint");
        _outlineWidth = Uniform("outlineWidth");
        _bones = Uniform("bones");
        _toSun = Uniform("toSun");
        _toEye = Uniform("toEye");
        _halfway = Uniform("halfway");
        _sunColor = Uniform("sunColor");
        _skyColor = Uniform("skyColor");
        _groundColor = Uniform("groundColor");
        _rimColor = Uniform("rimColor");
    }

    [Flags]
    public enum Features
    {
        Skinned = 1,
        Textured = 2,
        Lit = 4,
        Outline = 8,
    }

    public void Enable() => Rlgl.EnableShader(_shader.Id);

    public void SetPass(in CameraPass pass)
    {
        // System.Numerics multiplies row vectors and the shader column vectors, hence the
        // transpose.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(pass.ViewProjection));
        Set(_toSun, pass.ToSun, ShaderUniformDataType.Vec3);
        // One direction serves the whole view: the reverse of where the camera looks.
        var toEye = -pass.Camera.Transform.Forward;
        Set(_toEye, toEye, ShaderUniformDataType.Vec3);

        // Between the sun and the eye, where a highlight peaks; the same for every pixel, so it is worked out once here.
        Set(_halfway, Vector3.Normalize(pass.ToSun + toEye), ShaderUniformDataType.Vec3);
        Set(_sunColor, pass.Lighting.Sun, ShaderUniformDataType.Vec3);
        Set(_skyColor, pass.Lighting.Sky, ShaderUniformDataType.Vec3);
        Set(_groundColor, pass.Lighting.Ground, ShaderUniformDataType.Vec3);
        Set(_rimColor, pass.Lighting.Rim, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Each placement takes three rows, as in SceneRenderer's Unmoved, and the rows must fit the
    /// MAX_BONES that this variant was compiled with.
    /// </summary>
    public unsafe void SetSurface(Runtime.Material material, ReadOnlySpan<Vector4> placementRows)
    {
        Set(_tint, material.Tint, ShaderUniformDataType.Vec4);
        Set(_outlineWidth, material.Outline, ShaderUniformDataType.Float);
        fixed (Vector4* rows = placementRows)
            Rlgl.SetUniform(_bones, rows, (int)ShaderUniformDataType.Vec4, placementRows.Length);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static unsafe void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        // A uniform that this variant does not use has location -1 and is skipped.
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)type, 1);
    }

    private int Uniform(string name) => Raylib.GetShaderLocation(_shader, name);
}
