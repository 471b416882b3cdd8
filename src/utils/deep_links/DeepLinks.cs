using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Accepts the links that the game is opened with and announces them one a frame, the newest first.</summary>
public sealed class DeepLinks : Singleton<DeepLinks>
{
    public const string APP_URL_SCHEME = "vantor://";
    public const string APP_HTTP_DOMAIN = $"http://{LinkHost}/";
    public const string APP_HTTPS_DOMAIN = $"https://{LinkHost}/";
    public const string APP_ACTION_URL_SCHEME = "dl.action/";

    private const string LinkHost = "links.vantor.example";

    private static readonly string[] Prefixes = [APP_URL_SCHEME, APP_HTTP_DOMAIN, APP_HTTPS_DOMAIN];

    private readonly Stack<DeeplinksData> _links = [];

    public delegate void DeeplinksEventHandler(object sender, DeeplinksData data);

    /// <summary>A handler is never subscribed twice.</summary>
    public event DeeplinksEventHandler OnDeeplinkEvent
    {
        add
        {
            Subscribers -= value;
            Subscribers += value;
        }

        remove => Subscribers -= value;
    }

    private event DeeplinksEventHandler? Subscribers;

    public List<string> DebugLinks { get; init; } = [];

    /// <summary>Set it to feed <see cref="DebugLinks"/> in once.</summary>
    public bool FireDebugLink { get; set; }

    /// <summary>Takes a link from outside. One that is not ours is dropped; one that repeats a key raises to the caller.</summary>
    public void OnDeeplink(string? deeplink)
    {
        if (deeplink is null || Array.Find(Prefixes, known => deeplink.StartsWith(known, StringComparison.Ordinal)) is not { } prefix)
        {
            return;
        }

        var action = deeplink.Replace(prefix, "");
        var uri = action.Replace(APP_ACTION_URL_SCHEME, "");
        if (action.StartsWith(APP_ACTION_URL_SCHEME, StringComparison.Ordinal))
        {
            _links.Push(new DeeplinksData(uri, APP_URL_SCHEME, APP_ACTION_URL_SCHEME, UrlHelper.GetUrlParameters(uri)));
        }
    }

    public void TriggerDeeplinkEvent(DeeplinksData data)
    {
        // A subscriber that fails ends this announcement without a word, and the subscribers after it do not hear it.
        try
        {
            Subscribers?.Invoke(this, data);
        }
        catch (Exception)
        {
        }
    }

    private void FeedTestLink(string link)
    {
        // A test link that fails, for whatever reason, is passed over, so that the next one is still tried.
        try
        {
            OnDeeplink(link);
        }
        catch (Exception)
        {
        }
    }

    protected override void OnUpdate()
    {
        if (_links.TryPop(out var newest))
        {
            TriggerDeeplinkEvent(newest);
        }

        if (FireDebugLink)
        {
            FireDebugLink = false;
            DebugLinks.ForEach(FeedTestLink);
        }
    }
}
