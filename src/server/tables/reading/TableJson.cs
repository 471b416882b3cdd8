/*
 * Keeps the two halves of the dialect: Syntax governs the raw text in Parse, and Options governs
 * turning the resulting nodes into typed values, so a table has to satisfy both.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace QuorVale.Server.Tables;

/// <summary>The tables' dialect of JSON: comments and trailing commas are welcome, misspelt, repeated or missing names are not.</summary>
internal static class TableJson
{
    /// <summary>
    /// Enums outside protobuf messages are written as names such as FIRST_BASE; numbers are
    /// refused.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new MessageConverter(), new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseUpper, allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Syntax);
}
