using System.Globalization;
using Google.Protobuf;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server.Storage;

namespace QuorVale.Server.Transport;

/// <summary>Turns an HTTP request into a call, and the call's outcome into a status and an envelope.</summary>
internal sealed class HttpEndpoint(CallDispatcher dispatcher, ConnectionGate connections, ServerOptions options)
    : IHttpApplication<HttpContext>
{
    private const string ContentType = "application/x-protobuf";
    private const int DrainBufferBytes = 16 * 1024;

    // An envelope with empty data would serialise to nothing, and the game takes an empty body for a broken answer.
    private static readonly byte[] EmptyEnvelope = [0x0A, 0x00];

    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        var context = new DefaultHttpContext(contextFeatures);
        connections.Open(context.Connection.Id);
        return context;
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var response = context.Response;
        var isJudgedByHeaders = !Admits(context);
        (response.StatusCode, var data) = isJudgedByHeaders ? (response.StatusCode, null) : await AnswerAsync(context);
        var envelope = data is { IsEmpty: false } ? new BaseResponseProto { Data = data }.ToByteArray() : EmptyEnvelope;
        response.Headers.Date = options.Calendar.GetUtcNow().ToString("R", CultureInfo.InvariantCulture);
        response.ContentType = ContentType;
        response.ContentLength = envelope.Length;
        await response.Body.WriteAsync(envelope);
        if (isJudgedByHeaders)
        {
            await response.CompleteAsync();
            await LetGoAsync(context);
        }
    }

    public void DisposeContext(HttpContext context, Exception? exception) => connections.End(context.Connection.Id);

    /// <summary>
    /// Lets the connection close after the answer once the caller has stopped sending, and cuts it off when the body does not end
    /// within <see cref="ServerLimits.RefusedBodyPatience"/> or past <see cref="ServerLimits.RefusedBodyBytes"/>. Left to the web
    /// server, a body that comes slowly is read to its end, as slowly as it came, and the connection keeps its place for as long.
    /// Cut off with a body unread, the connection is reset while the caller is still sending, and the caller, which gives up at a
    /// send that fails, never reads the answer: 8 to 20 of 20 callers who sent 70 KB to 50 MB with curl lost it so.
    /// </summary>
    /// <remarks>
    /// What is read is counted and thrown away in a small buffer, so the bound on what a request can make the server hold stands;
    /// the web server's own bound on a body, which would end the reading at 64 KB with the reset above, is lifted for this alone.
    /// </remarks>
    private static async Task LetGoAsync(HttpContext context)
    {
        // A caller that waits to be asked for its body sends none after an answer.
        if (context.Request.Headers.Expect.ToString().Contains("100-continue", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodyBound)
        {
            bodyBound.MaxRequestBodySize = null;
        }

        using var patience = new CancellationTokenSource(ServerLimits.RefusedBodyPatience);
        var buffer = new byte[DrainBufferBytes];
        try
        {
            for (long read = 0; read <= ServerLimits.RefusedBodyBytes;)
            {
                var count = await context.Request.Body.ReadAsync(buffer, patience.Token);
                if (count == 0)
                {
                    return;
                }

                read += count;
            }
        }
        catch (Exception unread) when (unread is OperationCanceledException or BadHttpRequestException or IOException
            or InvalidOperationException)
        {
            // What did not come in time, or could not be read, is not waited for.
        }

        context.Abort();
    }

    /// <summary>Whether the headers leave the request to be judged by its body; if not, the status says why.</summary>
    private bool Admits(HttpContext context)
    {
        var request = context.Request;
        try
        {
            RefusalException.ThrowIf(!HttpMethods.IsPost(request.Method), Refusal.WrongMethod);
            dispatcher.Admit(Call.CodeOf(request), request.Headers, request.ContentLength);
            return true;
        }
        catch (RefusalException refusal)
        {
            context.Response.StatusCode = (int)refusal.Reason;
            context.Response.Headers.Connection = "close";
            return false;
        }
    }

    private async Task<(int Status, ByteString? Data)> AnswerAsync(HttpContext context)
    {
        try
        {
            var call = await Call.ReadAsync(context.Request);
            connections.Begin(context.Connection.Id);
            return Answer(call, context.Response);
        }
        catch (RefusalException refusal) when (refusal.Line is { } line)
        {
            options.ReportRefusal($"Call {Call.CodeOf(context.Request)} refused: {line}.");
            return ((int)refusal.Reason, new MaintenanceErrorProto { Message = line }.ToByteString());
        }
        catch (RefusalException refusal)
        {
            return ((int)refusal.Reason, null);
        }
        catch (BadHttpRequestException malformed)
        {
            return (malformed.StatusCode, null);
        }
    }

    private (int Status, ByteString? Data) Answer(Call call, HttpResponse response)
    {
        try
        {
            var (answer, token) = dispatcher.Dispatch(call);
            response.Headers[RequestSigner.TokenHeader] = token;
            return (StatusCodes.Status200OK, answer);
        }
        catch (DamagedDatabaseException damage)
        {
            // Told of once, when it was found; the caller hears which file and what damage, as its player is to.
            return ((int)Refusal.RecordDamaged, new MaintenanceErrorProto { Message = damage.Message }.ToByteString());
        }
        catch (DamagedRecordException damage)
        {
            // Known and lasting, so one line and no trace; the other players are served as before.
            options.ReportDamage(damage.Message);
            return ((int)Refusal.RecordDamaged, null);
        }
        catch (StorageFailureException unusable)
        {
            // Every attempt meets it until the owner acts, so one line that names the file and the remedy, for the log and the
            // caller alike; a trace would only fill the log, on a disk that may be full or failing.
            var report = unusable.Status == Refusal.StorageFull ? options.LogError : options.ReportUnusable;
            report($"Call {call.Code} refused: {unusable.Message}.");
            var detail = new MaintenanceErrorProto { Global = true, Message = unusable.Message };
            return ((int)unusable.Status, detail.ToByteString());
        }
        catch (Exception fault) when (fault is not RefusalException)
        {
            options.LogError($"Call {call.Code} failed: {fault}");
            return (StatusCodes.Status500InternalServerError, null);
        }
    }
}
