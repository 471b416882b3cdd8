using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>A featured baseballer's stats when fully trained. A tap anywhere dismisses them.</summary>
internal static class StatsDetailTemplate
{
    public static BaseballerStatsDetailPopup Build(out Button dismiss) => Popup.Overlay(
            "StatsDetail",
            Popup.Title(tone: Tone.Blue).As(out var title),
            Label("Caption", TextRole.Body, "At top star and level").FillingWidth(),
            StatsPieces.Cells(out var cells),
            Row("AbilityPoints", Gap.Small, Icon("Icon", "bolt"), Label("Caption", TextRole.Tag, "Ability points"), Spacer(), Label("Value", TextRole.Number).As(out var points))
                .On(Surface.Well),
            Column("Styles", Gap.Tiny).Filled().FillingWidth().As(out var styles),
            Label("Hint", TextRole.Caption, "Tap to close").FillingWidth())
        .With(dismiss = new Button())
        .SceneObject.Add(new BaseballerStatsDetailPopup
        {
            NameText = title.Label,
            StatCells = cells,
            APText = points,
            StyleTemplate = StatsPieces.PitchingStyle(),
            StyleRoot = styles.Transform,
        });
}
