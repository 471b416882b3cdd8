using Google.Protobuf;

namespace QuorVale.Content;

/// <summary>What a transport needs of a handler that does not derive from <see cref="BaseAPIHandler"/>.</summary>
public interface IBaseAPIHandler
{
    string Methods { get; }

    string RequestPath { get; }

    IMessage? GetProtoData();

    void OnRequestFinishedHandler(WebTransfer? transfer);
}

/// <summary>Marks a request handler.</summary>
public interface IAPIRequestHandler;

/// <summary>Marks the one kind of request that may be sent before a login.</summary>
public interface ILoginApiHandler;
