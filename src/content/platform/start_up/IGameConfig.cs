using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>Where downloadable content lives, and in which versions.</summary>
public interface IGameConfig
{
    string? BlueprintUrl { get; }

    string? BlueprintVersion { get; }

    string? BlueprintHash { get; }

    string? AbUrl { get; }

    string? OdbUrl { get; }

    string? OdlUrl { get; }

    string? LocalizationUrl { get; }

    string? LocalizationVersion { get; }
}

/// <summary>Asks for the content's addresses.</summary>
public sealed class GetGameConfigSignal : Signal;
