using System.Globalization;
using System.IO.Compression;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>General functions for bytes, tokens, messages, type scans, number lists, countdowns, archives and the scene.</summary>
public static class Utils
{
    private const int SignedTokenPieces = 3;
    private const float TabletAspectRatio = 0.66f;

    private static readonly TimeSpan WebTimeout = TimeSpan.FromSeconds(30);

    public static byte[] GetBytes(string str) => Encoding.UTF8.GetBytes(str);

    public static byte[] GetASCIIBytes(string str) => Encoding.ASCII.GetBytes(str);

    public static byte[] Combine(params byte[][] arrays) => [.. arrays.SelectMany(array => array)];

    public static byte[] GenerateHMACMD5(byte[] messageBytes, byte[] publicKey) => HMACMD5.HashData(publicKey, messageBytes);

    public static string Md5Sum(byte[] bytes) => HEX.ToHex(MD5.HashData(bytes));

    /// <summary>The payload of a signed token; the signature is not checked.</summary>
    public static string GetTokenPayLoad(string token)
    {
        var pieces = Compact.Parse(token);
        return pieces.Count <= SignedTokenPieces
            ? Encoding.UTF8.GetString(pieces[1])
            : throw new NotSupportedException("Getting payload for encrypted tokens is not supported.");
    }

    public static T ProtoDeserialize<T>(ByteString rawData) where T : IMessage<T>, new() => (T)ParserOf<T>().ParseFrom(rawData);

    public static T ProtoDeserialize<T>(byte[] rawData) where T : IMessage<T>, new() => (T)ParserOf<T>().ParseFrom(rawData);

    public static T ProtoDeserialize<T>(string rawData) where T : IMessage<T>, new() => JsonParser.Default.Parse<T>(rawData);

    public static T ToEnum<T>(string? value, bool showWarning = false) where T : struct, Enum
    {
        if (!EnumHelper.Parse(value, out T parsed) && showWarning)
        {
            Log.Info($"[WARNING] Failed to part string \"{value}\" to enum {typeof(T).FullName}");
        }

        return parsed;
    }

    public static T ParseEnum<T>(string value) where T : struct, Enum => EnumHelper.ParseEnum<T>(value);

    public static IEnumerable<Type> GetAllTypes(string typeName, string assemblyName = "") =>
        ConcreteTypes(assemblyName).Where(type => type.Name == typeName);

    public static IEnumerable<Type> GetAllTypes(Type baseType) => ConcreteTypes("").Where(baseType.IsAssignableFrom);

    public static IEnumerable<Type> GetAllTypes<T>(string assemblyName = "") =>
        ConcreteTypes(assemblyName).Where(typeof(T).IsAssignableFrom);

    /// <summary>The loaded modules whose name begins with the prefix, in the order in which the type scans visit them.</summary>
    public static List<Assembly> ScannedAssemblies(string assemblyPrefix) =>
    [
        .. LoadedAssemblies()
            .Where(assembly => $"{assembly.GetName().Name}".StartsWith(assemblyPrefix, StringComparison.OrdinalIgnoreCase))
            .OrderBy(assembly => assembly.FullName, StringComparer.Ordinal),
    ];

    public static IEnumerable<T> GetAllClass<T>() => GetAllTypes<T>().Select(Activator.CreateInstance).Cast<T>();

    public static IEnumerable<Type> GetAllTypesFromAtribute(Type attributeType) =>
        LoadedTypes("").Where(type => type.IsDefined(attributeType, inherit: true));

    /// <summary>A type of a module that is already loaded; a module that is not loaded is not looked for, and raises.</summary>
    public static Type? GetType(string assemblyName, string typename) =>
        LoadedAssemblies().First(assembly => assembly.GetName().Name == assemblyName).GetType(typename);

    /// <summary>One element for each piece of the text; a piece that does not parse gives the default value.</summary>
    public static T?[] ToArray<T>(string s, Func<string, T> parser, char delim = ',', bool debug = false) =>
        Array.ConvertAll(s.Split(delim), piece => ParseOrDefault(piece, parser, debug));

    public static List<T?> ToList<T>(string s, Func<string, T> parser, char delim = ',', bool debug = false) =>
        [.. ToArray(s, parser, delim, debug)];

    public static int[] ToArrayInt(string s, char delim = ',', bool debug = false) => ToArray(s, ParseNumber<int>, delim, debug);

    public static List<int> ToListInt(string s, char delim = ',', bool debug = false) => ToList(s, ParseNumber<int>, delim, debug);

    public static long[] ToArrayLong(string s, char delim = ',', bool debug = false) => ToArray(s, ParseNumber<long>, delim, debug);

    public static List<long> ToListLong(string s, char delim = ',', bool debug = false) => ToList(s, ParseNumber<long>, delim, debug);

    public static float[] ToArrayFloat(string s, char delim = ',', bool debug = false) => ToArray(s, ParseNumber<float>, delim, debug);

    public static List<float> ToListFloat(string s, char delim = ',', bool debug = false) => ToList(s, ParseNumber<float>, delim, debug);

    public static double[] ToArrayDouble(string s, char delim = ',', bool debug = false) => ToArray(s, ParseNumber<double>, delim, debug);

    public static List<double> ToListDouble(string s, char delim = ',', bool debug = false) => ToList(s, ParseNumber<double>, delim, debug);

    public static string CountDownTimeString(long time) => TimeStringFromSeconds(time / TimeSpan.MillisecondsPerSecond);

    /// <summary>The countdown text of a duration; whole days are dropped, so only the hours part (0 to 23) shows.</summary>
    public static string TimeStringFromSeconds(long time)
    {
        var duration = TimeSpan.FromSeconds(time);
        var (hours, minutes, seconds) = (duration.Hours, duration.Minutes, duration.Seconds);
        return (hours, minutes) switch
        {
            (0, 0) => seconds > 0 ? "01MIN" : "00MIN",
            (0, > 1) => $"{minutes}MINS",
            (0, _) => $"{minutes}MIN",
            _ => $"{hours:D2}H {minutes:D2}MIN",
        };
    }

    /// <summary>The text of every entry by name, in archive order; a byte-order mark is honoured.</summary>
    public static Dictionary<string, string> GetAllDataFilesFromZipBuffer(byte[] buffers)
    {
        using var archive = new ZipArchive(new MemoryStream(buffers));
        var files = new Dictionary<string, string>();
        foreach (var entry in archive.Entries)
        {
            using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
            files.Add(entry.FullName, reader.ReadToEnd());
        }

        return files;
    }

    /// <summary>Always empty: entries are read with <see cref="GetAllDataFilesFromZipBuffer"/>.</summary>
    public static string GetZipEntryString(byte[] buffers, string entryName) => "";

    /// <summary>
    /// Asks a web server for a file's size, blocking for as long as the server takes to answer. An answer that refuses the file, or
    /// any failure once the request exists, gives none.
    /// </summary>
    public static bool GetWebFileSize(string url, out int size)
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, new Uri(url));
        size = 0;
        try
        {
            return Head(request, CancellationToken.None) is (true, var length) && int.TryParse(length, out size);
        }
        catch (Exception)
        {
            // The size is unknown whatever went wrong while the answer was fetched or read.
            return false;
        }
    }

    /// <summary>
    /// Whether the server accepted a request, and the "Content-Length" that it gave, whatever it answered; null when it gives none.
    /// Blocks until the answer arrives and throws when none does within <see cref="WebTimeout"/>.
    /// </summary>
    public static (bool IsSuccess, string? ContentLength) Head(HttpRequestMessage request)
    {
        using var patience = new CancellationTokenSource(WebTimeout);
        return Head(request, patience.Token);
    }

    private static (bool IsSuccess, string? ContentLength) Head(HttpRequestMessage request, CancellationToken patience)
    {
        // Sent from a worker, so that waiting here cannot block a continuation bound to the frame loop.
        using var response = Task.Run(() => GameHost.Http.SendAsync(request, patience)).GetAwaiter().GetResult();
        return (response.IsSuccessStatusCode, response.Content.Headers.ContentLength?.ToString(CultureInfo.InvariantCulture));
    }

    public static string GetPath(SceneNode current) => current.SceneObject.Path;

    public static string GetStreamingAssetsPath() => $"jar:file://{GameHost.AssetFolder}!/assets/";

    public static bool IsTabletDevice() => (float)Screen.Width / Screen.Height >= TabletAspectRatio;

    public static void SetupTimeScale(float scale) => Clock.TimeScale = scale;

    public static T? CreateTemplate<T>(string path, Transform? parent = null) where T : class
    {
        if (Assets.Get<object>(path) is SceneNode template)
        {
            return template.Instantiate(parent).Get<T>();
        }

        Log.Error($"Template Instantiation Error. Template with type: {typeof(T).FullName} and path: {path} could not be instantiated.");
        return null;
    }

    public static T? LoadDataAsset<T>(string path) where T : DataAsset => Assets.TryGet<T>(path, out var asset) ? asset : null;

    public static Dictionary<TKey, TValue> CloneDictionaryCloningValues<TKey, TValue>(Dictionary<TKey, TValue> original)
        where TKey : notnull
        where TValue : ICloneable =>
        original.ToDictionary(pair => pair.Key, pair => (TValue)pair.Value.Clone(), original.Comparer);

    private static MessageParser ParserOf<T>() where T : IMessage, new() => new T().Descriptor.Parser;

    private static IEnumerable<Type> ConcreteTypes(string assemblyPrefix) => LoadedTypes(assemblyPrefix).Where(type => !type.IsAbstract);

    private static IEnumerable<Type> LoadedTypes(string assemblyPrefix) =>
        ScannedAssemblies(assemblyPrefix).SelectMany(AssemblyExtensions.GetLoadableTypes);

    private static IEnumerable<Assembly> LoadedAssemblies() =>
        TypeRegistry.Assemblies.Union(AppDomain.CurrentDomain.GetAssemblies()).Where(assembly => !assembly.IsDynamic);

    private static T ParseNumber<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);

    private static T? ParseOrDefault<T>(string text, Func<string, T> parser, bool logFailure)
    {
        try
        {
            return parser(text);
        }
        catch (Exception error)
        {
            if (logFailure)
            {
                Log.Info(error.Message);
            }

            return default;
        }
    }
}
