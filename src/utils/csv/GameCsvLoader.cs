using QuorVale.Runtime;

namespace QuorVale.Common.Csv;

/// <summary>Loads and saves tables of records whose lists run down several rows of a CSV file.</summary>
public static class GameCsvLoader
{
    /// <summary>The number of the first data row that is read, counting from 1.</summary>
    public const int ROW_SKIPPED = 1;

    private static readonly Dictionary<Type, CellConverter> Registered = [];

    static GameCsvLoader() => RegisterConverter();

    /// <summary>Appends the records in row order; with <paramref name="allowDuplicateKey"/>, a row may repeat its record's key.</summary>
    public static void LoadCSV<V>(string filePath, IList<V> storage, byte[]? bytes = null, string delimiter = CsvSheet.Comma,
        int rowSkip = ROW_SKIPPED, bool allowDuplicateKey = false, bool showLog = true)
        where V : class, DataCSV.iCSV, new() =>
        new CsvListReader<V>(Open(filePath, bytes, delimiter), storage, allowDuplicateKey).Read(rowSkip);

    /// <summary>Adds the records under their keys; a row whose key is already held continues the record created last.</summary>
    public static void LoadCSV<K, V>(string filePath, IDictionary<K, V> storage, byte[]? bytes = null, string delimiter = CsvSheet.Comma,
        int rowSkip = ROW_SKIPPED, bool allowDuplicateKey = false, bool showLog = true)
        where V : class, DataCSV.iCSV, new() =>
        new CsvDictionaryReader<K, V>(Open(filePath, bytes, delimiter), storage).Read(rowSkip);

    public static void SaveCSV<K, V>(string filePath, IDictionary<K, V> storage) where V : class, DataCSV.iCSV =>
        SaveCSV(filePath, storage.Values);

    /// <summary>Rewrites an existing file, which is replaced only once the new one is complete.</summary>
    public static void SaveCSV<V>(string filePath, IEnumerable<V> storage) where V : class, DataCSV.iCSV =>
        SafeFile.Write(filePath, new CsvTableWriter<V>(new CsvSheet(File.ReadAllBytes(filePath))).Write(storage));

    /// <summary>The bytes of the packaged text with this key; null when there is none.</summary>
    public static byte[]? GetBytes(string filePath) => Assets.TryGet<string>(filePath, out var text) ? Utils.GetBytes(text) : null;

    public static byte[]? GetBytesByPath(string fullpath) => FileUtils.GetBytes(fullpath);

    public static void RegisterConverter()
    {
        Registered[typeof(bool)] = new Converter.BaseBoolConverter();
        Registered[typeof(double)] = new Converter.BaseDoubleConverter();
        Registered[typeof(float)] = new Converter.BaseFloatConverter();
        Registered[typeof(int)] = new Converter.BaseInt32Converter();
        Registered[typeof(long)] = new Converter.BaseLongConverter();
        Registered[typeof(string)] = new Converter.BaseStringConverter();
    }

    internal static CellConverter ConverterFor(Type cellType) =>
        cellType.IsEnum ? new Converter.BaseEnumConverter(cellType) : Registered.GetValueOrDefault(cellType) ?? new CellConverter(cellType);

    private static CsvSheet Open(string filePath, byte[]? bytes, string delimiter) => new(bytes ?? GetBytes(filePath) ?? [], delimiter);
}
