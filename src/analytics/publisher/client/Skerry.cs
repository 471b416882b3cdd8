/*
 * Turns a type and a JSON text into an event with the user, session and keys of that moment, then
 * posts it at once or leaves it in an EventQueue. Setup must supply the keys before Start, which
 * loads the saved queue and begins a timer; each tick takes at most one package and hands it to
 * Transmit. Immediate events pass through Transmit too, so reading answers, requeueing and
 * callbacks happen in one place. Stop cancels the timer and saves what still waits.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuorVale.Content;
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Queues events, posts them in signed packages every five seconds, and puts back what could not be delivered.</summary>
public sealed class Skerry : ISkerry
{
    public const string QueueFile = "Skerry.data";
    public const string FirstRunKey = "SkerryFR";
    public const int TransmissionInterval = 5000;
    internal const string ClientInitType = "client_init";
    private const int Certain = 100;

    /// <summary>
    /// These types skip the queue and are posted as soon as they are created, each in a package of
    /// its own.
    /// </summary>
    private static readonly string[] VipEvents = ["init", ClientInitType];
    private static Skerry? _instance;

    private readonly EventQueue _queue;
    private EnvironmentProperties? _environment;
    /// <summary>
    /// Doubles as the running flag: it is set only between Start and Stop.
    /// </summary>
    private CancellationTokenSource? _timer;

    static Skerry() => ProcessState.OnReset(() => _instance = null);

    private Skerry()
    {
        _queue = new EventQueue(Logger);
        // Read before the mark is written, so it stays true for the whole of the first run and is
        // false from the next one on.
        FirstRunOnCurrentDevice = GameHost.Preferences.GetInt(FirstRunKey) == 0;
        if (FirstRunOnCurrentDevice)
        {
            GameHost.Preferences.SetInt(FirstRunKey, 1);
        }

        Logger.Info("Skerry singleton created");
    }

    public static Skerry Instance => _instance ??= new Skerry();

    public SkerryLogger Logger { get; } = new();

    public GlobalParameters GlobalParameters { get; } = new();

    /// <summary>Null until the client has been set up.</summary>
    public ServerContentPersistence? ServerContents { get; private set; }

    public bool FirstRunOnCurrentDevice { get; }

    public bool IsStarted => _timer is not null;

    public string? UserId { get => GlobalParameters.UserId; set => GlobalParameters.UserId = value; }

    public string? SessionId { set => GlobalParameters.SessionId = value; }

    public void Setup(EnvironmentProperties? environmentProperties)
    {
        // A later call swaps the keys for new events only; those already waiting keep the keys
        // they were created with. With null, Start refuses and no event can be created.
        _environment = environmentProperties;
        // Passed only on the first call, so announcements are subscribed to once and no announced
        // event is queued twice.
        if (ServerContents is null)
        {
            ServerContents = new ServerContentPersistence(this);
            Announcements.Subscribe(Announcements.AnalyticsEvent, QueueAnnounced);
            Logger.Info("Registered for Ad Analytics Events");
            Logger.Info("Skerry setup performed");
        }
    }

    public void Start()
    {
        Logger.Info("Skerry starting");
        if (IsStarted)
        {
            Logger.Warning("Skerry was already started, exiting");
        }
        else if (_environment is null)
        {
            Logger.Error("Skerry not initialized, cannot start");
        }
        else
        {
            // Saved events carry no signing key, so the current one is given to them as they are
            // loaded.
            _queue.Load(_environment.HmacKey);
            _timer = new CancellationTokenSource();
            TransmitPeriodically(_timer.Token).Forget();
            Logger.Info("Skerry started");
        }
    }

    public void Stop()
    {
        Logger.Info("Skerry stopping");
        if (_timer is null)
        {
            Logger.Warning("Skerry was already stopped, exiting");
            return;
        }

        _timer.Cancel();
        _timer = null;
        // Saving also empties the queue in memory, so the next Start does not load events that are
        // still held there. The timer is cancelled first, so no new beat is due while the queue is
        // being saved.
        _queue.Save();
        Logger.Info("Skerry stopped");
    }

    public bool Queue(string type, string json)
    {
        Logger.Info($"Posting event {type} {json} to the queue");
        if (CreateEvent(type, json) is not { } queued)
        {
            Logger.Error($"Failed to create event {type} {json}! Queue failed");
            return false;
        }

        if (VipEvents.Contains(type))
        {
            Transmit(new EventPackage([queued])).Forget();
            // True means only that the event was created; the post is still under way and may yet
            // fail, which puts the event in the queue.
            return true;
        }

        _queue.Append(queued);
        Logger.Info("Event queued");
        return true;
    }

    public void TransmitWithResponse(string type, string json, Action<TransmitResponse>? callback)
    {
        Logger.Info($"Preparing to transmit event {type} {json}");
        if (CreateEvent(type, json) is { } queued)
        {
            Transmit(new EventPackage([queued]), callback).Forget();
            return;
        }

        Logger.Error($"Failed to create event {type} {json}! TransmitWithResponse failed");
        // Here the callback runs before the method returns, whereas after a post it runs when the
        // transfer has ended.
        callback?.Invoke(new TransmitResponse(TransmitResponseError.FailedToCreateEventBeforeTransmitting));
    }

    // Not the game's generator: sampling must not change how a seed plays.
    public bool ShouldQueue(uint percentage) => Random.Shared.Next(Certain) < percentage;

    private static async Task<string> Post(EventPackage package, string body)
    {
        // The same bytes are signed and uploaded, so the checksum covers exactly what is sent.
        var bytes = Encoding.UTF8.GetBytes(body);
        var transfer = new WebTransfer($"https://{package.Keys.ApiKey}{EnvironmentsDefinition.Domain}", "POST")
        {
            Upload = bytes,
            ContentType = "text/plain; charset=utf-8",
            Headers = { ["Accept"] = "application/json", ["apikey"] = package.Keys.ApiKey, ["checksum"] = package.Checksum(bytes) },
        };
        await StallGuard.Watch(transfer, transfer.Send());

        // Whatever its status, an answer is the service's word on the events; only a post that never got one puts them back.
        return transfer.Answer is { } answer ? Encoding.UTF8.GetString(answer.Body) : throw new IOException(transfer.Error, transfer.Failure);
    }

    private QueuedEvent? CreateEvent(string type, string json)
    {
        // Only an opening brace is looked for, and the text is not parsed. EventPackage relies on
        // that brace when it puts its own members in front.
        if (_environment is { ApiKey.Length: > 0 } keys && json.Contains('{'))
        {
            // The global parameters are serialised now rather than when posting, so a later change
            // of user or session does not touch events that already wait.
            return new QueuedEvent(GlobalParameters.Serialize(), type, json, keys, Clock.UtcNow.Ticks);
        }

        var reason = _environment is { ApiKey.Length: > 0 } ? "The event does not contain a JSON object" : "Api key was not set";
        Logger.Error($"Failed to create event {type}. {reason}");
        return null;
    }

    private void QueueAnnounced(object? announcement)
    {
        if (announcement is not IReadOnlyDictionary<string, object?> map)
        {
            Logger.Info("The analytics payload is null!");
        }
        else if (map.GetValueOrDefault("event_name") is not string { Length: > 0 } name)
        {
            Logger.Info("The event type is null or empty!");
        }
        else if (map.GetValueOrDefault("payload") is not { } payload)
        {
            Logger.Info("The event contents are null or empty!");
        }
        else
        {
            // The payload is serialised even when it is a plain text, which then goes through the
            // same brace check as any other event.
            var json = JsonSerializer.Serialize(payload);
            Logger.Info($"Queuing event: {json} of type {name}");
            Queue(name, json);
        }
    }

    private async Task TransmitPeriodically(CancellationToken token)
    {
        while (true)
        {
            // The wait comes before the first beat, so events loaded by Start stay queued for at
            // least five seconds. The loop has no exit of its own and depends on the token that
            // Stop cancels.
            await Wait.UnscaledSeconds(TimeSpan.FromMilliseconds(TransmissionInterval).TotalSeconds, token);
            Tick().Forget();
        }
    }

    /// <summary>One beat of the timer. The next does not wait for its post, and nothing that goes wrong in it stops the timer.</summary>
    private async Task Tick()
    {
        try
        {
            Logger.Info("Timer expired, transmitting");
            if (_queue.ExtractPackage() is { } package)
            {
                // Awaited inside the try, so that an exception from the post or from a callback
                // ends up in the log below.
                await Transmit(package);
            }
            else
            {
                Logger.Info("There are no events to transmit");
            }
        }
        catch (Exception failure)
        {
            Logger.Info($"Error transmitting: {failure}");
        }
    }

    private async Task Transmit(EventPackage package, Action<TransmitResponse>? callback = null)
    {
        Logger.Info("Transmitting events");
        // Built anew for each attempt, so an event that was put back gets its present age when it
        // is sent again.
        var body = package.BuildBody(Clock.UtcNow.Ticks);
        Logger.Info($"Event package is {body}");
        Logger.Info("Making HTTP request");
        ServerResponse response;
        try
        {
            // The answer concerns the user of the events as they were sent, even when the user changes while the post is away.
            var userId = package.UserId ?? UserId;
            response = ReadResponse(await Post(package, body), package, userId);
        }
        catch (Exception failure)
        {
            // Whatever ends the post or the reading of its answer, the events go back and the caller hears of it: the transfer's
            // own handler may fail in ways no list can foresee, and a package lost that way would take its events with it.
            LogFailure(failure, body, package.Keys.ApiKey);
            // They return to the head of the queue, ahead of newer events. This holds for
            // immediate events too, so a caller that is told FailedToTransmit need not send the
            // event again: the timer will.
            _queue.PutBack(package.Events);
            callback?.Invoke(new TransmitResponse(TransmitResponseError.FailedToTransmit));
            return;
        }

        // Outside the try on purpose of order: the events have been answered, so a callback or
        // subscriber that throws must not send them back to the queue.
        callback?.Invoke(new TransmitResponse(TransmitResponseError.None, response));
        Announcements.Publish(Announcements.ServerResponse, response);
        Logger.Info($"Dispatched skerry response for {package.Events.Count} client events with {response.Contents.Count} server contents");
    }

    private ServerResponse ReadResponse(string text, EventPackage package, string? userId)
    {
        Logger.Info($"Server response:{text}");
        // An answer such as [] or broken JSON throws here, inside the try of Transmit, and so
        // counts as a failed post whose events go back.
        var answer = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The answer is not a JSON object.");
        var contents = ServerContent.ReadAll(answer["content"], Logger);
        // The types form a set, so three events of one type are named once.
        return new ServerResponse(userId, contents, package.Events.Select(queued => queued.Type).ToHashSet());
    }

    private void LogFailure(Exception failure, string body, string apiKey)
    {
        // Post wraps the transfer's failure in an IOException, which is why the cause is looked
        // for one level down. A host name that cannot be resolved is logged as information, not as
        // an error.
        if (failure.InnerException is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError })
        {
            Logger.Info($"Unable to reach Skerry server, going to requeue events from request body: {body}");
            return;
        }

        // The failure may name the host, which begins with the key.
        Logger.Error($"Exception caught during event transmission, going to requeue events from request body: {body}. "
            + $"For more information check exception: {failure.ToString().Replace(apiKey, "***", StringComparison.OrdinalIgnoreCase)}");
    }
}
