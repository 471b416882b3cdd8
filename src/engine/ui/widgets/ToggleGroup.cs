namespace QuorVale.Runtime;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether a click may leave none of them on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Join(Toggle toggle)
    {
        if (!_members.Contains(toggle))
        {
            _members.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void SwitchOthersOff(Toggle chosen, bool notify)
    {
        Join(chosen);
        foreach (var other in _members.Where(member => member != chosen && member.Group == this).ToArray())
        {
            if (notify)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetWithoutNotice(false);
            }
        }
    }
}
