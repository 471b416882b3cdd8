namespace QuorVale.Content.Engine;

/// <summary>A badge that writes its count also when it does not fade.</summary>
public class NumericBadgeNotification : BadgeNotification
{
    public override int UpdateBadge()
    {
        var count = base.UpdateBadge();
        Text.Text = $"{count}";
        return count;
    }
}
