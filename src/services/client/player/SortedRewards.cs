using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;

namespace QuorVale.Services;

/// <summary>What one server answer granted, sorted by kind.</summary>
public sealed class SortedRewards
{
    private const int MaxNesting = 16;

    private readonly Func<string, bool> _isOwned;

    public SortedRewards(IEnumerable<IMessage> messages, Func<string, bool> isOwned)
        : this(messages, isOwned, depth: 0)
    {
    }

    private SortedRewards(IEnumerable<IMessage> messages, Func<string, bool> isOwned, int depth)
    {
        _isOwned = isOwned;
        Sort(messages, depth);
    }

    /// <summary>The baseballers who are new to the roster.</summary>
    public List<BaseballerResourceProto> Baseballers { get; } = [];

    /// <summary>Their ids, without the reward prefix.</summary>
    public List<string> NewIds { get; } = [];

    public List<BaseballerResourceProto> Duplicates { get; } = [];

    /// <summary>The outermost draws; what they hold is in the other lists as well.</summary>
    public List<GachaResourceProto> Gachas { get; } = [];

    /// <summary>Every currency granted, those of <see cref="Recycles"/> included.</summary>
    public List<CurrencyResourceProto> Currencies { get; } = [];

    /// <summary>What the duplicates turned into.</summary>
    public List<CurrencyResourceProto> Recycles { get; } = [];

    private void Sort(IEnumerable<IMessage> messages, int depth)
    {
        foreach (var message in depth > MaxNesting ? [] : messages)
        {
            switch (message)
            {
                case CurrencyResourceProto currency:
                    Currencies.Add(currency);
                    break;
                case BaseballerResourceProto baseballer:
                    SortBaseballer(baseballer, depth);
                    break;
                case GachaResourceProto gacha:
                    SortGacha(gacha, depth);
                    break;
            }
        }
    }

    private void SortGacha(GachaResourceProto gacha, int depth)
    {
        if (depth == 0)
        {
            Gachas.Add(gacha);
        }

        Sort(AnyParser.GetMessageFromAny(gacha.Items), depth + 1);
    }

    private void SortBaseballer(BaseballerResourceProto baseballer, int depth)
    {
        var id = GameUtils.ReplaceBaseballerID(baseballer.Id);
        if (!_isOwned(id) && !NewIds.Contains(id))
        {
            Baseballers.Add(baseballer);
            NewIds.Add(id);
            return;
        }

        var refund = new SortedRewards(AnyParser.GetMessageFromAny(baseballer.Recycle), _isOwned, depth + 1).Currencies;
        Currencies.AddRange(refund);
        Recycles.AddRange(refund);
        Duplicates.Add(baseballer);
    }
}
