using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Campaign;

/// <summary>A picture of the path between two levels, in the colour that it is drawn in.</summary>
public sealed record LineLook(Sprite Sprite, Color Color);

/// <summary>One level on the map: its park, its opponent, its stars, and the path that leads to it.</summary>
public sealed class LevelItemUI : BaseViewBehaviour
{
    public event Action<LevelItemData>? OnTouchEvent;

    public required Label ClubName { get; init; }

    public required Image ClubIcon { get; init; }

    public required Button ButtonItem { get; init; }

    public required Image Face { get; init; }

    public required Image ImageStadium { get; init; }

    public required Image LineToNextStadium { get; init; }

    /// <summary>The path's looks, the first for an unlocked level and the second for a locked one.</summary>
    public required IReadOnlyList<LineLook> ListLineNormal { get; init; }

    /// <summary>The same for the level before the last, whose path leads up to the tour's last level.</summary>
    public required IReadOnlyList<LineLook> ListLineLastLevel { get; init; }

    public required StarRow StarContainer { get; init; }

    /// <summary>The arrow, the shine and the glow of the level that is to be played next.</summary>
    public required IReadOnlyList<SceneNode> Indicators { get; init; }

    public required Transform RootVfxFront { get; init; }

    public required Transform RootVfxBack { get; init; }

    /// <summary>Effects for the current level, named after its stadium with "_Front" or "_Back".</summary>
    public required Func<string, SceneObject?> FindVfx { get; init; }

    public LevelItemData? LevelItemData { get; private set; }

    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    public override void UpdateViews(BaseModel model) => SetData((LevelItemData)model);

    public override void OnItemDisable()
    {
    }

    public void SetData(LevelItemData data)
    {
        LevelItemData = data;
        var (layout, isNext) = (data.Data, data is { IsCurrentLevel: true, StarsAchievement: 0 });
        ClubName.Text = data.NameClub;
        TeamLogoLoader.ShowLogo(data.Mission.Opponent.Team, ClubIcon).Forget();
        ImageStadium.Sprite = CommonSpriteData.GetStadium(layout.StadiumIcon);
        ImageStadium.Transform.LocalPosition = layout.StadiumIconOffset.GetVector3();
        ImageStadium.Scaled(layout.StadiumIconScale);
        ImageStadium.Greyscale = !data.IsUnlock;
        Face.Sprite = Art.Button(!data.IsUnlock ? Tone.Grey : isNext ? Tone.Green : Tone.Blue);
        StarContainer.SetActive(data.IsUnlock);
        StarContainer.Show(data.StarsAchievement);
        ShowLine(data);
        ShowIndicators(isNext, layout.StadiumIcon);
    }

    protected override void QuorAwake() => ButtonItem.Clicked.AddListener(OnClick);

    private void OnClick()
    {
        if (LevelItemData is { } data)
        {
            OnTouchEvent?.Invoke(data);
        }
    }

    private void ShowLine(LevelItemData data)
    {
        LineToNextStadium.SetActive(data.Level > 1);
        LineToNextStadium.Transform.LocalScale = new Vector3(data.IsRight ? -1 : 1, 1, 1);
        LineToNextStadium.UiRect.AnchoredPosition = data.Data.LineIconOffset.GetVector2();
        var look = (data.IsNearLast ? ListLineLastLevel : ListLineNormal)[data.IsUnlock ? 0 : 1];
        (LineToNextStadium.Sprite, LineToNextStadium.Color) = (look.Sprite, look.Color);
    }

    private void ShowIndicators(bool isNext, string? stadium)
    {
        foreach (var indicator in Indicators)
        {
            indicator.SetActive(isNext);
        }

        if (isNext)
        {
            FindVfx($"{stadium}_Front")?.Instantiate(RootVfxFront);
            FindVfx($"{stadium}_Back")?.Instantiate(RootVfxBack);
        }
    }
}
