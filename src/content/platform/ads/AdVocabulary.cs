namespace QuorVale.Content;

/// <summary>The advertising networks.</summary>
public enum AdProvider
{
    None,
    GoogleAdMob,
    Engine,
}

/// <summary>The places where an advertisement can be shown.</summary>
public enum AdsKey
{
    None,
    VideoReward,
}

/// <summary>How far a video has got.</summary>
public enum AdsStatus
{
    INVALID = -1,
    WAITTING,
    SUCCESS,
    FAILED,
    SKIPPED,
}

/// <summary>How a video ended.</summary>
public enum AdsResult
{
    INVALID,
    SUCCESS,
    FAILED,
}

public delegate void VideoStarted(IAdService service);

public delegate void VideoFinished(IAdService service);

public delegate void VideoFailed(IAdService service);

public delegate void VideoSkipped(IAdService service);
