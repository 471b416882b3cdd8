namespace QuorVale.Server.Storage;

/// <summary>The disk of the data folder has no room for what a call would write; the call's transaction was rolled back whole.</summary>
internal sealed class StorageFullException(string folder, Exception cause)
    : Exception($"the disk of {folder} is full, so nothing was kept", cause);
