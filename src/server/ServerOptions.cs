using QuorVale.Server.Tables;

namespace QuorVale.Server;

/// <summary>What a <see cref="GameServer"/> is started with.</summary>
public sealed class ServerOptions
{
    /// <summary>Where the database lives; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The text that the game signs its requests with.</summary>
    public required string SigningText { get; init; }

    /// <summary>Addresses to listen on, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>
    /// A socket file to listen on in place of <see cref="Urls"/>, in a folder of the player's alone: the system lets nobody connect to
    /// it who may not write it, so that no other user of the machine can reach the server at all. The file is made for the server's
    /// user alone; a socket left there by an earlier run is taken over, and anything else there is refused.
    /// </summary>
    public string? SocketFile { get; init; }

    /// <summary>The time of tickets, sales and the Date header. Daily deals turn over in its time zone.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Makes new players' recruits and daily deals the same in every run. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Null for the tables that ship beside the program.</summary>
    public GameTables? Tables { get; init; }

    /// <summary>Opens the call that grants any currency. For development only.</summary>
    public bool AllowCheats { get; init; }

    /// <summary>Hears of faults in the server itself, on any thread. A refused request is not one.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears, in one line, of a player's stored record that cannot be read, at each call on it, and once of a damaged database file;
    /// such calls are refused.
    /// </summary>
    public Action<string> ReportDamage { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears, in one line, of each signed request refused by its time, and why: a clock that is off, or a time at which requests were
    /// served and then forgotten. The same line goes to the caller.
    /// </summary>
    public Action<string> ReportRefusal { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Hears, in one line, of each call refused because a file of the data folder cannot be used, naming the file and what to do;
    /// the same line goes to the caller. A full disk, which the caller cannot tell its player of at every call, goes to
    /// <see cref="LogError"/>.
    /// </summary>
    public Action<string> ReportUnusable { get; init; } = Console.Error.WriteLine;
}
