/*
 * Lets callers look for and show a rewarded video by its place, and follow its course through four
 * callback properties or through methods that take a callback and return a service, so that calls
 * can be chained.
 */
namespace QuorVale.Content;

/// <summary>Rewarded videos of one advertising network.</summary>
public interface IAdService
{
    VideoStarted? onVideoStarted { get; set; }

    VideoFinished? onVideoFinished { get; set; }

    VideoFailed? onVideoFailed { get; set; }

    VideoSkipped? onVideoSkipped { get; set; }

    AdProvider Provider { get; }

    bool HasVideoAds(AdsKey key);

    bool ShowVideoAds(AdsKey key);

    void CreateVideoAdsData(AdsKey key);

    IAdService OnVideoStarted(VideoStarted callback);

    IAdService OnVideoFinished(VideoFinished callback);

    IAdService OnVideoFailed(VideoFailed callback);

    IAdService OnVideoSkipped(VideoSkipped callback);
}
