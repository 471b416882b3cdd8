using Microsoft.Data.Sqlite;

namespace QuorVale.Server.Storage;

/// <summary>What keeps the server from using a file of its data folder, as its owner would name it and mend it.</summary>
internal enum StorageFault
{
    Damaged,
    Full,
    ReadOnly,
    NotPermitted,
    NotAFile,
    OthersFile,
    NotAFolder,
    CannotOpen,
    InputOutput,
    InUse,
    OutOfMemory,
}

/// <summary>
/// A call, or the server's start, met a file of the data folder that it cannot use. The transaction was rolled back whole, so nothing
/// of the call was kept; no attempt passes until the owner mends what the message names.
/// </summary>
internal sealed class StorageFailureException(StorageFault fault, string message, Exception cause) : IOException(message, cause)
{
    public StorageFault Fault { get; } = fault;

    /// <summary>A full disk may have room again a moment later; the rest last until someone acts.</summary>
    public Refusal Status => Fault == StorageFault.Full ? Refusal.StorageFull : Refusal.StorageUnusable;
}

/// <summary>Tells the failures of SQLite and of the file system apart by what the owner of the data folder can do about them.</summary>
internal static class StorageFailure
{
    // SQLite's primary result codes; a code's extended forms share its low byte.
    private const int Error = 1;
    private const int NotPermitted = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int NoMemory = 7;
    private const int ReadOnly = 8;
    private const int InputOutput = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CannotOpen = 14;
    private const int Protocol = 15;
    private const int Constraint = 19;
    private const int Mismatch = 20;
    private const int NoLargeFiles = 22;
    private const int Authorisation = 23;
    private const int NotADatabase = 26;

    // The system's error numbers, which the base library keeps in an exception's HResult where it has no exception of its own.
    private const int NoSuchFile = 2;
    private const int SystemInputOutput = 5;
    private const int NotADirectory = 20;
    private const int IsADirectory = 21;
    private const int NoSpace = 28;
    private const int ReadOnlySystem = 30;
    private const int QuotaExceeded = 122;

    /// <summary>What the failure is, or null for a fault of the server's own, which no owner of the data could mend.</summary>
    public static StorageFault? Of(Exception failure) => failure switch
    {
        SqliteException sqlite => OfSqlite(sqlite.SqliteErrorCode & 0xFF),
        UnauthorizedAccessException { InnerException: IOException { HResult: ReadOnlySystem } } => StorageFault.ReadOnly,
        UnauthorizedAccessException => StorageFault.NotPermitted,
        DirectoryNotFoundException or FileNotFoundException => StorageFault.CannotOpen,
        IOException { HResult: NoSpace or QuotaExceeded } => StorageFault.Full,
        IOException { HResult: ReadOnlySystem } => StorageFault.ReadOnly,
        IOException { HResult: IsADirectory } => StorageFault.NotAFile,
        IOException { HResult: NotADirectory } => StorageFault.NotAFolder,
        IOException { HResult: NoSuchFile } => StorageFault.CannotOpen,
        IOException and not StorageFailureException => StorageFault.InputOutput,
        _ => null,
    };

    /// <summary>
    /// The statements are the server's own and fixed, so an error of SQL, a broken constraint or a value of the wrong type says that
    /// the file no longer holds what the server made in it: it has been changed from outside, which is damage as far as any call can
    /// tell. Codes that only a fault of the server could cause (misuse, a wrong parameter, an internal error) are left to it.
    /// </summary>
    private static StorageFault? OfSqlite(int code) => code switch
    {
        Corrupt or NotADatabase or Error or Constraint or Mismatch => StorageFault.Damaged,
        Full => StorageFault.Full,
        ReadOnly => StorageFault.ReadOnly,
        NotPermitted or Authorisation => StorageFault.NotPermitted,
        CannotOpen => StorageFault.CannotOpen,
        InputOutput or Protocol or NoLargeFiles => StorageFault.InputOutput,
        Busy or Locked => StorageFault.InUse,
        NoMemory => StorageFault.OutOfMemory,
        _ => null,
    };

    /// <summary>The one line for the owner: the file, what is wrong with it and what to do.</summary>
    public static string Describe(StorageFault fault, string file, string detail) => fault switch
    {
        StorageFault.Full => $"the disk of {file} is full, so nothing was kept ({detail}); make some room on it",
        StorageFault.ReadOnly => $"the file {file} is read-only ({detail}); make it and its folder writable",
        StorageFault.NotPermitted => $"the server is not permitted to change the file {file} ({detail}); give its user the right to read and write it",
        StorageFault.NotAFile => $"{file} is {detail}, not a file that the server can keep its data in; move it out of the data folder",
        StorageFault.OthersFile => $"{file} belongs to the user {detail}, not to the server's user {NativeFiles.CurrentUser()}, and the server keeps its data in no one else's file; move it out of the data folder",
        StorageFault.NotAFolder => $"{file} is not a folder ({detail}); move it away, so that the server can make its data folder there",
        StorageFault.CannotOpen => $"the file {file} cannot be opened ({detail}); see that it and its folder are there and can be read and written",
        StorageFault.InputOutput => $"the disk failed to read or write the file {file} ({detail}); check the disk, and copy the file elsewhere while it can be read",
        StorageFault.InUse => $"the file {file} is held by another program ({detail}); close that program",
        StorageFault.OutOfMemory => $"the server ran out of memory while using the file {file} ({detail}); close other programs",
        _ => $"the database {file} is damaged ({detail})",
    };

    /// <summary>The failure's own words, on one line and without the path, which the line names already.</summary>
    public static string Detail(Exception failure, string file) => (failure switch
    {
        UnauthorizedAccessException { InnerException: { } inner } => inner.Message,
        _ => failure.Message,
    }).Replace($" : '{file}'", "").Replace($" '{file}'", "").ReplaceLineEndings(" ").Trim();
}
