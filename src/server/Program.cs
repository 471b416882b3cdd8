/*
 * Runs the game server as a process of its own until it is told to stop. Arguments are parsed
 * first, then the signal handlers are registered, then the server starts, and the main flow waits
 * on stopRequested. The exit code tells a clean stop, a failed start and bad usage apart.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using QuorVale.Server;
using QuorVale.Server.Tables;

const int FailedToStart = 1;
const int BadUsage = 2;

if (args is ["--help"])
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (!CommandLine.TryParse(args, out var options, out var problem))
{
    Console.Error.WriteLine(problem);
    return BadUsage;
}

// Continuations run elsewhere, so the signal handler returns without carrying out the shutdown
// itself.
var stopRequested = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
try
{
    // Disposed on leaving the block, so the listener and the store are closed before the process
    // exits.
    await using var server = await GameServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Address}");
    await stopRequested.Task;
    return 0;
}
catch (Exception error) when (error is TableException or IOException or UnauthorizedAccessException or SqliteException
    or SocketException or InvalidOperationException)
{
    Console.Error.WriteLine($"The server cannot start: {error.Message}");
    return FailedToStart;
}

void RequestStop(PosixSignalContext signal)
{
    // Cancelling the default action keeps the process alive long enough to dispose of the server.
    // TrySetResult lets a second signal pass without an exception.
    signal.Cancel = true;
    stopRequested.TrySetResult();
}
