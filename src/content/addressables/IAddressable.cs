namespace QuorVale.Content;

/// <summary>A source of content that has to be started first.</summary>
public interface IAddressable
{
    /// <summary>True once the start has ended, well or badly.</summary>
    bool IsInit { get; }

    bool IsReadyToGetBundle { get; }
}
