using Google.Protobuf;

namespace QuorVale.Services.Blueprints.Tests;

/// <summary>Builds table messages from JSON text.</summary>
internal static class Tables
{
    public static T Parse<T>(string json)
        where T : IMessage, new() => JsonParser.Default.Parse<T>(json);
}
