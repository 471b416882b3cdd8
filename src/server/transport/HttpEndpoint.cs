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

    // An envelope with empty data would serialise to nothing, and the game takes an empty body for a broken answer.
    private static readonly byte[] EmptyEnvelope = [0x0A, 0x00];

    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        var context = new DefaultHttpContext(contextFeatures);
        connections.Begin(context.Connection.Id);
        return context;
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var response = context.Response;
        (response.StatusCode, var data) = await AnswerAsync(context);
        var envelope = data is { IsEmpty: false } ? new BaseResponseProto { Data = data }.ToByteArray() : EmptyEnvelope;
        response.Headers.Date = options.Calendar.GetUtcNow().ToString("R", CultureInfo.InvariantCulture);
        response.ContentType = ContentType;
        response.ContentLength = envelope.Length;
        await response.Body.WriteAsync(envelope);
    }

    public void DisposeContext(HttpContext context, Exception? exception) => connections.End(context.Connection.Id);

    private async Task<(int Status, ByteString? Data)> AnswerAsync(HttpContext context)
    {
        try
        {
            RefusalException.ThrowIf(!HttpMethods.IsPost(context.Request.Method), Refusal.WrongMethod);
            return Answer(await Call.ReadAsync(context.Request), context.Response);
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
        catch (DamagedDatabaseException)
        {
            // Told of once, when it was found.
            return ((int)Refusal.RecordDamaged, null);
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
