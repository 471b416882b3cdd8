using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The pause menu, from which the player resumes the match or gives it up.</summary>
public sealed class UIPopupPause : UIModal
{
    private readonly LazyDataInlet<GamePlayStatus> _gamePlayInlet = new();

    public BoolVariable VarPlayerGiveUp { get; init; } = GameVariables.PlayerGiveUp;
    public GameEvent UserGiveUpEvent { get; init; } = MatchVariables.UserGiveUp;

    [QuorDependency] private ShowPostMatchUI ShowPostMatchRef { get => Injected(field); set; }

    public void OnClickResume() => Resume().Forget();

    public void OnClickGiveUp() => GiveUp().Forget();

    /// <summary>The menu's sound toggle changes nothing in a match.</summary>
    public void OnSoundValueChanged(bool isOn)
    {
    }

    /// <summary>The menu's vibration toggle changes nothing in a match.</summary>
    public void OnVibrationValueChanged(bool isOn)
    {
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        VarPlayerGiveUp.Value = false;
    }

    private Task Resume()
    {
        _gamePlayInlet.UpdateValue(new(IsPause: false));
        return UIModalHostManager.CloseCurrentModalAsync();
    }

    private async Task GiveUp()
    {
        var postMatch = ShowPostMatchRef;
        await UIModalHostManager.CloseCurrentModalAsync();
        _gamePlayInlet.UpdateValue(new(IsPause: false));
        VarPlayerGiveUp.Value = true;
        UserGiveUpEvent.Raise();
        postMatch.Open(rewards: null);
    }
}
