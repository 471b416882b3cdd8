using QuorVale.Services;

namespace QuorVale.Content;

/// <summary>A desktop has no account service, so the profile itself is the account.</summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    public string LocalUserId => DeviceIdentity.Load();

    public void Authenticate(Action<bool, string> callback) => callback(true, "");
}
