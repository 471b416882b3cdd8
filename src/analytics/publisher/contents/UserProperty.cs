using System.Text.Json.Nodes;

namespace QuorVale.Analytics.Publisher;

/// <summary>A named value that the service keeps for a user.</summary>
public sealed class UserProperty(string name) : ServerContent
{
    public const string Type = "user_property";

    public string Name => name;

    public JsonObject ToJson() => new() { ["type"] = Type, ["name"] = name, ["value"] = Content?.DeepClone() };
}
