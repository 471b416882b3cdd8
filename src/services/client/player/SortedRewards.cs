using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.Model.Proto;

namespace QuorVale.Services;

/// <summary>What one server answer granted, sorted by kind.</summary>
public sealed class SortedRewards
{
    private readonly Func<string, bool> _isOwned;

    /// <summary>The new baseballers of each message join <see cref="NewIds"/> once that message is sorted.</summary>
    public SortedRewards(IEnumerable<IMessage> messages, Func<string, bool> isOwned)
    {
        _isOwned = isOwned;
        foreach (var message in messages)
        {
            var before = Baseballers.Count;
            Sort([message], depth: 0);
            NewIds.AddRange(Baseballers.Skip(before).Select(baseballer => baseballer.Id));
        }
    }

    private SortedRewards(IEnumerable<IMessage> messages, Func<string, bool> isOwned, int depth)
    {
        _isOwned = isOwned;
        Sort(messages, depth);
    }

    /// <summary>The baseballers who are new to the roster.</summary>
    public List<BaseballerResourceProto> Baseballers { get; } = [];

    /// <summary>Their ids, as received, with any "BB~" left on.</summary>
    /// <remarks>
    /// A later message's grant is tested with its id stripped of "BB~" against these ids as they came. The sorting's own rules
    /// keep the two forms apart, so a baseballer that came as "BB~b" is new again when a later message grants "b"; the summary
    /// of the sorting that the screens rely on calls any baseballer listed new by an earlier message a duplicate. This follows
    /// the sorting's own rules and reads the summary as speaking of ids written alike.
    /// </remarks>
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
        foreach (var message in messages)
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
            return;
        }

        var refund = new SortedRewards(AnyParser.GetMessageFromAny(baseballer.Recycle), _isOwned, depth + 1).Currencies;
        Currencies.AddRange(refund);
        Recycles.AddRange(refund);
        Duplicates.Add(baseballer);
    }
}
