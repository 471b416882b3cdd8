using System.Text.Json;
using System.Text.Json.Nodes;
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Keeps each user's properties across runs. The answer to a "client_init" states them all, and so withdraws the others.</summary>
public sealed class ServerContentPersistence
{
    public const string FileName = "SCP.data";

    private readonly Dictionary<string, List<UserProperty>> _byUserId = [];
    private readonly ISkerry _client;

    internal ServerContentPersistence(ISkerry client)
    {
        _client = client;
        Load();
        Announcements.Subscribe(Announcements.ServerResponse, announcement => OnServerResponse(announcement as ServerResponse));
    }

    private static string SavePath => Path.Combine(GameHost.ProfileFolder, FileName);

    public IReadOnlyList<UserProperty> ContentsOf(string userId) => _byUserId.GetValueOrDefault(userId) ?? [];

    private void OnServerResponse(ServerResponse? response)
    {
        if (response is not { UserId: { Length: > 0 } userId })
        {
            _client.Logger.Error("UserId cannot be null or empty on Server Response!");
            return;
        }

        var stored = _byUserId[userId] = [.. ContentsOf(userId)];
        if (response.OriginClientEvents.Contains(Skerry.ClientInitType))
        {
            stored.ForEach(property => (property.Active, property.Content) = (false, null));
        }

        foreach (var arrived in response.Contents.OfType<UserProperty>())
        {
            Announce(userId, Store(stored, arrived));
        }

        stored.FindAll(property => !property.Active).ForEach(property => Announce(userId, property));
        stored.RemoveAll(property => !property.Active);
        if (stored.Count == 0)
        {
            _byUserId.Remove(userId);
        }

        Save();
    }

    private static UserProperty Store(List<UserProperty> stored, UserProperty arrived)
    {
        if (stored.Find(property => property.Name == arrived.Name) is not { } known)
        {
            stored.Add(arrived);
            return arrived;
        }

        (known.Active, known.Content) = (true, arrived.Content);
        return known;
    }

    private void Announce(string userId, UserProperty property)
    {
        if (userId == _client.UserId)
        {
            Announcements.Publish(Announcements.UserProperty, property);
        }
    }

    private void Load()
    {
        if (!File.Exists(SavePath))
        {
            _client.Logger.Warning($"{SavePath} not found! ignore this message if it's the first time running Skerry");
            return;
        }

        try
        {
            if (JsonNode.Parse(File.ReadAllBytes(SavePath)) is not JsonObject users)
            {
                _client.Logger.Error("Failed to deserialize Skerry server contents!");
                return;
            }

            foreach (var (userId, contents) in users)
            {
                _byUserId[userId] = [.. ServerContent.ReadAll(contents, _client.Logger).OfType<UserProperty>()];
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            _client.Logger.Error($"Error deserializing Skerry server contents: {failure.Message}");
        }
    }

    private void Save()
    {
        try
        {
            var users = _byUserId.ToDictionary(user => user.Key, user => user.Value.ConvertAll(property => property.ToJson()));
            SafeFile.Write(SavePath, JsonSerializer.SerializeToUtf8Bytes(users));
            _client.Logger.Info("Server contents saved to persistent storage");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _client.Logger.Error($"Server content list serialization failed: {failure}");
        }
    }
}
