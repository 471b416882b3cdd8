using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using QuorVale.KVD.Blueprint.Proto;

namespace QuorVale.Server.Tables;

/// <summary>Reads schema messages in protobuf's JSON form, in which an "@type" needs only the payload's simple name.</summary>
internal sealed class MessageConverter : JsonConverterFactory
{
    private const string TypeKey = "@type";
    private const string TypeUrlPrefix = "type.googleapis.com/";

    private static readonly MessageDescriptor[] Payloads =
        [.. AbilityParaType.Descriptor.NestedTypes, .. BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Descriptor.NestedTypes];

    private static readonly JsonParser Parser = new(JsonParser.Settings.Default.WithTypeRegistry(TypeRegistry.FromMessages(Payloads)));

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsAssignableTo(typeof(IMessage));

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        Activator.CreateInstance(typeof(Typed<>).MakeGenericType(typeToConvert)) as JsonConverter;

    private static void ExpandTypeNames(JsonNode? node)
    {
        if (node is JsonObject packed && packed[TypeKey]?.ToString() is { } name)
        {
            // Simple names have to be unique across Payloads, since Array.Find stops at the first
            // match. "BreakGem" becomes the prefix plus that message's full name; a value that
            // already holds the full URL matches nothing and is refused.
            var payload = Array.Find(Payloads, type => type.Name == name) ?? throw new JsonException($"there is no payload \"{name}\"");
            packed[TypeKey] = TypeUrlPrefix + payload.FullName;
        }

        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children)
        {
            ExpandTypeNames(child);
        }
    }

    private sealed class Typed<T> : JsonConverter<T> where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var node = JsonNode.Parse(ref reader) as JsonObject ?? throw new JsonException($"{typeof(T).Name} must be an object");
            ExpandTypeNames(node);
            return Parser.Parse<T>(node.ToJsonString());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The tables are only read.");
    }
}
