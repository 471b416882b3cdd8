using System.Security.Cryptography;
using Google.Protobuf;
using QuorVale.Server.Storage;
using static QuorVale.Server.Storage.PlayerState.Types;

namespace QuorVale.Server.Players;

/// <summary>
/// Makes one call change the record once, however many attempts it takes: the answer is kept under the call's key, with the record,
/// and a repeated key gets it again without the call being served a second time.
/// </summary>
public sealed class Receipts(Account account)
{
    /// <summary>The game makes one call at a time and repeats it for twenty seconds at most, so a few keys are plenty.</summary>
    private const int MaxKept = 32;

    private IList<Receipt> Held => account.State.Receipts;

    /// <summary>A key that came with another request is refused: it cannot fetch somebody else's answer.</summary>
    public ByteString AnswerOnce(string key, string code, ReadOnlySpan<byte> request, Func<ByteString> serve)
    {
        var hash = ByteString.CopyFrom(SHA256.HashData(request));
        if (Held.FirstOrDefault(receipt => receipt.Key == key) is { } earlier)
        {
            RefusalException.ThrowIf(earlier.Code != code || earlier.RequestHash != hash);
            return earlier.Answer;
        }

        var answer = serve();
        Held.Add(new Receipt { Key = key, Code = code, RequestHash = hash, Answer = answer });
        while (Held.Count > MaxKept)
        {
            Held.RemoveAt(0);
        }

        return answer;
    }
}
