using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>The store of configuration tables.</summary>
public interface IBlueprintDataManager
{
    void Init();

    /// <summary>Reads a serialised map of tables; what cannot be read is passed over without a word.</summary>
    void ReadAllData(byte[] rawData);

    byte[] SaveAllData();
}

/// <summary>The store has read its tables.</summary>
public sealed class OnLoadBlueprintSuccessSignal : Signal;

/// <summary>The store's tables were saved.</summary>
public sealed class OnSaveBlueprintSignal : Signal;
