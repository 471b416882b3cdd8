/*
 * Gives content tests a headless engine, a loopback web site and helpers that build zips and wait
 * for callbacks. The constructor creates the host, points the content folder into its profile and
 * starts the framework before a derived constructor's body runs. Tests pass requests to Answer,
 * which steps the host, and collect callbacks in Heard to compare their order.
 */
using System.IO.Compression;
using System.Text.Json;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Content.Tests;

/// <summary>A running engine with the framework and a save store in place, and a site to download from.</summary>
public abstract class ContentTest : IDisposable
{
    protected const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8"/></svg>""";

    protected ContentTest(HttpMessageHandler? http = null)
    {
        Host = new HeadlessHost(new HostOptions { Settings = Settings, Http = http });
        // The folder lies under ProfileFolder, which is known only once the host exists, so this
        // entry is added after the host was given the dictionary.
        Settings[Device.ContentFolderSetting] = Path.Combine(Host.ProfileFolder, "shipped");
        StartFramework();
    }

    protected HeadlessHost Host { get; }

    protected LoopbackSite Site { get; } = new();

    protected Dictionary<string, string> Settings { get; } = [];

    protected List<string> Heard { get; } = [];

    public virtual void Dispose()
    {
        Site.Dispose();
        Host.Dispose();
    }

    protected static T Spawn<T>(T component) where T : Component => SceneObject.Spawn(typeof(T).Name).Add(component);

    protected static byte[] Zip(params (string Name, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        // Disposing the archive writes the zip's directory, so the bytes are taken only after that
        // block. ToArray still works on the closed stream.
        return bytes.ToArray();
    }

    protected static byte[] ManifestBundle(params (string Name, string Hash, string[] Needs)[] bundles) => Zip((
        "assetbundlemanifest.json",
        JsonSerializer.Serialize(bundles.ToDictionary(bundle => bundle.Name, bundle => new { bundle.Hash, Dependencies = bundle.Needs }))));

    protected static void Ship(string path, byte[] bytes) => SafeFile.Write(Path.Combine(Device.StreamingAssetsPath, path), bytes);

    /// <summary>Starts a request and steps until it has called back.</summary>
    protected T Answer<T>(Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        Host.StepUntil(() => answers.Count > 0);
        // Runs on after the first answer, so that a second callback would fail Assert.Single.
        Host.Advance(3);
        return Assert.Single(answers);
    }

    protected void Restart()
    {
        Host.RestartEngine();
        StartFramework();
    }

    private static void StartFramework()
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        ServiceLocator.Set<ISaveData>(new QVSaveData());
        // The platform names the folder in remote addresses, which is why tests serve under
        // "Android/".
        Device.Platform = DevicePlatform.Android;
    }
}
