/*
 * Checks RequestSigner against one known digest, and that Verify accepts that digest in either
 * letter case but refuses it once an input differs.
 */
namespace QuorVale.Rules.Tests;

public class RequestSignerTests
{
    /// <summary>
    /// Belongs to exactly the arguments used in the first test; changing one there needs a new
    /// digest here.
    /// </summary>
    private const string Signature = "1f1b3fbf70830e381002544a7d605cc3";

    [Fact]
    public void The_signature_is_the_keyed_digest_of_id_time_and_body() =>
        Assert.Equal(Signature, RequestSigner.Sign("signing", "-session", "id-1", "1700000000", [1, 2]));

    [Fact]
    public void Checking_ignores_case_and_nothing_else()
    {
        Assert.True(RequestSigner.Verify(Signature.ToUpperInvariant(), "signing", "-session", "id-1", "1700000000", [1, 2]));
        Assert.False(RequestSigner.Verify(Signature, "signing", null, "id-1", "1700000000", [1, 2]));
        Assert.False(RequestSigner.Verify(Signature, "signing", "-session", "id-1", "1700000000", [1, 3]));
        Assert.False(RequestSigner.Verify("", "signing", "-session", "id-1", "1700000000", [1, 2]));
    }
}
