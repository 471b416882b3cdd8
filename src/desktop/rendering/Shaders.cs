/*
 * Builds a shader from a pair of source files, both given the same header of definitions.
 */
using QuorVale.Runtime;
using Raylib_cs;

namespace QuorVale.Desktop;

/// <summary>Compiles the shaders of the asset folder.</summary>
internal static class Shaders
{
    /// <summary>Builds <c>name.vert</c> and <c>name.frag</c> with the given preprocessor definitions.</summary>
    public static Shader Compile(string name, params IEnumerable<string> definitions)
    {
        // GLSL wants the version line first, so it goes before the definitions, and the files must
        // not carry their own.
        var header = string.Concat(definitions.Select(definition => $"#define {definition}\n").Prepend("#version 330\n"));
        var shader = Raylib.LoadShaderFromMemory(header + Source($"{name}.vert"), header + Source($"{name}.frag"));
        // On failure raylib hands back its default shader instead of throwing, so that id is the
        // sign of an error.
        return shader.Id != Rlgl.GetShaderIdDefault() ? shader : throw new InvalidOperationException(
            $"The shader '{name}' does not compile.");
    }

    private static string Source(string file) => File.ReadAllText(Path.Combine(GameHost.AssetFolder, "shaders", file));
}
