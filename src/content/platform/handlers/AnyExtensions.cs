/*
 * Finds the message type behind an Any by trial. GetContent creates an empty message of each
 * listed type that has a parameterless constructor, skips those whose descriptor does not match,
 * and returns the text of the first that parses. The query is lazy, so it stops creating messages
 * at that point.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using Type = System.Type;

namespace QuorVale.Content;

/// <summary>Shows what an <see cref="Any"/> holds, for diagnostics.</summary>
public static class AnyExtensions
{
    public static IReadOnlyList<Type> AnyTypes => field ??= GetAllTypes<IMessage>();

    public static List<Type> GetAllTypes<T>() => [.. Utils.GetAllTypes<T>()];

    public static string GetContent(this Any? any)
    {
        if (any is null)
        {
            return "NULL";
        }

        var messages = AnyTypes.Where(type => type.GetConstructor([]) is not null).Select(Activator.CreateInstance).OfType<IMessage>();
        return messages.Where(message => any.Is(message.Descriptor)).Select(message => Render(message, any))
            .FirstOrDefault(text => text is not null) ?? "No type found!!";
    }

    private static string? Render(IMessage empty, Any any)
    {
        try
        {
            empty.MergeFrom(any.Value);
            return empty.ToString();
        }
        catch (InvalidProtocolBufferException)
        {
            // Null sends the search on to the next matching type and, when none is left, to the
            // fixed text.
            return null;
        }
    }
}
