using Google.Protobuf;

namespace QuorVale.Content;

/// <summary>One transmission of one handler, with the message and time that the handler had when it asked.</summary>
public sealed class RequestHolder(Uri uri, string method, Dictionary<string, string> headers, BaseAPIHandler handler)
{
    public Uri URI => uri;

    public string Method => method;

    public BaseAPIHandler RequestHandler => handler;

    /// <summary>Made at the hand-over; the signature is added at each transmission.</summary>
    public Dictionary<string, string> RequestHeaders => headers;

    public IMessage? RequestData { get; } = handler.RequestData;

    public long ActionTime { get; } = handler.ActionTime;

    /// <summary>Milliseconds of the frame clock when the transmission started; for diagnostics.</summary>
    public long SendTime { get; set; }

    /// <summary>Milliseconds of the frame clock when its wait ended; for diagnostics.</summary>
    public long ReceivedTime { get; set; }

    /// <summary>Null until it has been transmitted.</summary>
    public WebTransfer? Request { get; set; }

    /// <summary>Set when a retry of a queued request has taken this holder's place at the head of the queue.</summary>
    public bool IsReplaced { get; set; }

    /// <summary>What finishes a transmission that got an answer; dropped when nobody is to hear of it.</summary>
    public Action? Callback { get; set; }
}
