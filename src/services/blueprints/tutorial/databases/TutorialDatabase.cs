using QuorVale.Core;

namespace QuorVale.Services.Blueprints;

/// <summary>Tutorial records by id, in table order. The newest database of each kind is the one in the service locator.</summary>
public abstract class TutorialDatabase<TSelf, TRecord> : OrderedDictionary<int, TRecord>, IDisposable
    where TSelf : TutorialDatabase<TSelf, TRecord>
    where TRecord : class
{
    protected TutorialDatabase() => ServiceLocator.Set((TSelf)this);

    public TRecord? GetDataById(int id) => this.GetValueOrDefault(id);

    public void Dispose()
    {
        if (ServiceLocator.IsSet<TSelf>() && ServiceLocator.Get<TSelf>() == this)
        {
            ServiceLocator.Unset<TSelf>();
        }
    }
}
