namespace QuorVale.Core;

/// <summary>An accepted deep link: what follows its prefixes, and the parameters of that.</summary>
public sealed record DeeplinksData(string Uri, string Domain, string SubDomain, IReadOnlyDictionary<string, string> Params)
{
    public override string ToString() => Uri;
}
