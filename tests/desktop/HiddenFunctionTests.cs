using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QuorVale.Desktop.Tests;

/// <summary>
/// The window library's file read for a function that it does not export, as it may be found on disk after it was loaded. Each case
/// loads its own copy of the library and then puts something else in its place, as an update or a damaged disk would.
/// </summary>
public sealed class HiddenFunctionTests : IDisposable
{
    private const string Anchor = "PollInputEvents";
    private const string Hidden = "glfwSetMouseButtonCallback";

    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-library-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("full", null)]
    [InlineData("stripped", "no symbol table")]
    [InlineData("cut in its tables", "ends before")]
    [InlineData("cut in its header", "not a 64-bit")]
    [InlineData("another build", "another build")]
    [InlineData("another library", "another build")]
    [InlineData("removed", "Could not find file")]
    public void A_function_is_found_only_in_the_file_of_the_image_that_was_loaded(string found, string? refusal)
    {
        var (path, anchor) = LoadCopy(Library);
        var replacement = Path.Combine(_folder, "replacement.so");
        switch (found)
        {
            case "full":
                File.Copy(Library, replacement);
                break;
            case "stripped":
                Tool("strip", $"--strip-all -o {replacement} {Library}");
                break;
            case "cut in its tables":
                File.WriteAllBytes(replacement, File.ReadAllBytes(Library)[..(int)(new FileInfo(Library).Length / 2)]);
                break;
            case "cut in its header":
                File.WriteAllBytes(replacement, File.ReadAllBytes(Library)[..40]);
                break;
            case "another build":
                File.WriteAllBytes(replacement, WithBuildIdChanged(File.ReadAllBytes(Library)));
                break;
            case "another library":
                File.Copy(Path.Combine(AppContext.BaseDirectory, "libSkiaSharp.so"), replacement);
                break;
        }

        // A new file in its place, as an update writes it; the old one lives on as long as it is mapped.
        if (File.Exists(replacement))
        {
            File.Move(replacement, path, overwrite: true);
        }
        else
        {
            File.Delete(path);
        }

        var address = HiddenFunction.Find(anchor, Anchor, Hidden, out var why);

        if (refusal is null)
        {
            Assert.Equal(string.Empty, why);
            Assert.Equal(RealOffset(), address - anchor);
        }
        else
        {
            Assert.Equal(0, address);
            Assert.Contains(refusal, why, StringComparison.Ordinal);
        }
    }

    /// <summary>A library without a build id is taken for the file only where the exported function lies where the file's table says.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(0x40, "elsewhere than the library loaded")]
    public void Without_a_build_id_the_exported_function_must_lie_where_the_table_puts_it(int moved, string? refusal)
    {
        var loaded = Path.Combine(_folder, "unnamed.so");
        File.WriteAllBytes(loaded, WithoutBuildId(File.ReadAllBytes(Library)));
        var (path, anchor) = LoadCopy(loaded);
        var replacement = Path.Combine(_folder, "replacement.so");
        File.Copy(path, replacement);
        if (moved != 0)
        {
            Tool("objcopy", $"--strip-symbol={Anchor} --add-symbol {Anchor}=.text:0x{moved:x},function,global {path} {replacement}");
        }

        File.Move(replacement, path, overwrite: true);

        var address = HiddenFunction.Find(anchor, Anchor, Hidden, out var why);

        Assert.Equal(refusal is null ? RealOffset() : 0, refusal is null ? address - anchor : address);
        Assert.Contains(refusal ?? string.Empty, why, StringComparison.Ordinal);
    }

    private static string Library => Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    /// <summary>How far the hidden function lies from the exported one in the library that the game loads.</summary>
    private static nint RealOffset()
    {
        var anchor = NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), Anchor);
        var hidden = HiddenFunction.Find(anchor, Anchor, Hidden, out var why);
        Assert.True(hidden != 0, why);
        return hidden - anchor;
    }

    private static byte[] WithBuildIdChanged(byte[] library)
    {
        var id = BuildIdNote(library) + 16;
        library[id] ^= 0xFF;
        return library;
    }

    /// <summary>The note keeps its place, but as a kind that names no build.</summary>
    private static byte[] WithoutBuildId(byte[] library)
    {
        library[BuildIdNote(library) + 8] = 0x7F;
        return library;
    }

    /// <summary>Where the note of the build id starts: its name's length, its id's length, its kind and "GNU".</summary>
    private static int BuildIdNote(byte[] library)
    {
        byte[] note = [4, 0, 0, 0, 20, 0, 0, 0, 3, 0, 0, 0, (byte)'G', (byte)'N', (byte)'U', 0];
        var at = library.AsSpan().IndexOf(note);
        Assert.True(at > 0, "The library carries no build id.");
        return at;
    }

    /// <summary>A copy of the library in a folder of its own, loaded into this process, and where its exported function lies.</summary>
    private (string Path, nint Anchor) LoadCopy(string library)
    {
        var path = Path.Combine(_folder, "libraylib-copy.so");
        File.Copy(library, path);
        return (path, NativeLibrary.GetExport(NativeLibrary.Load(path), Anchor));
    }

    private static void Tool(string name, string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardError = true })!;
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"{name}: {errors}");
    }
}
