/*
 * Films one rehearsal of the field: the intro, the batter's entrance, three reveals, then a
 * batting and a pitching half. Each half looks for a walk, goes through the listed plays and
 * strikes batters out until the sides change or the game ends. Both halves share one engine, so
 * the second starts from the state in which the first ended.
 */
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>A sheet of frames for every kind of play, from the batter's side and from the pitcher's.</summary>
internal sealed class PlayShots : IShotList
{
    private static readonly Rect Field = new(0, Screen.Height - 800, Screen.Width, 800);

    private static readonly (string Name, string Style, float Ratio)[] Plays =
    [
        ("take", StyleIds.NoSwing, 1),
        ("foul", StyleIds.ContactSwing, 0.5f),
        ("grounder", StyleIds.ContactSwing, 1.2f),
        ("outfield", StyleIds.HardSwing, 1.5f),
        ("bunt", StyleIds.Bunt, 1),
        ("wall", StyleIds.HardSwing, 2.5f),
        ("home-run", StyleIds.HardSwing, 4),
        ("fly-out", StyleIds.HardSwing, 0.3f),
        ("miss", StyleIds.HardSwing, 0.9f),
    ];

    public string Name => "plays";

    public void Take(Studio studio)
    {
        using var field = studio.Watch(new FieldRehearsal());
        studio.SaveSheet("intro", field, field.Show(FieldAssets.Timelines.GetIntroData()), Field);
        studio.SaveSheet("entrance", field, field.Show(FieldAssets.Timelines.GetBatterEntrance()), Field);
        foreach (var (reveal, pitch) in new[] { (1, StyleIds.FastBall), (2, StyleIds.Sinker), (3, StyleIds.CurveBall) })
        {
            MatchVariables.PRIShareData.Value = reveal;
            studio.SaveSheet($"reveal-{reveal}", field, field.WindUp(pitch), Field);
        }

        TakeHalf(studio, field, "batting");
        TakeHalf(studio, field, "pitching");
    }

    private static void TakeHalf(Studio studio, FieldRehearsal field, string half)
    {
        var battingTeam = field.Engine.Data.CurrentBattingTeam;
        RepeatUntil(
            "walk", StyleIds.NoSwing, 1, isWild: true, () => field.Engine.TimelineRequestList is [.., TimelineRequest.SwitchPitcher]);
        // TakeWhile asks IsOver before each play, so once the half ends the rest of the list is
        // dropped.
        foreach (var (name, style, ratio) in Plays.TakeWhile(_ => !IsOver()))
        {
            RepeatUntil(name, style, ratio, isWild: false, () => true);
        }

        while (!IsOver())
        {
            var outs = battingTeam.NumberOfOuts;
            // With two outs the next one ends the half, hence the other name. IsOver is asked too,
            // so that the loop also stops when the sides change.
            RepeatUntil(outs == 2 ? "last-out" : "strike-out", StyleIds.HardSwing, 0.9f, isWild: false, () => IsOver() || battingTeam.NumberOfOuts > outs);
        }

        bool IsOver() => field.Engine.IsGameOver || field.Engine.Data.CurrentBattingTeam != battingTeam;

        void RepeatUntil(string name, string style, float ratio, bool isWild, Func<bool> isWorthShowing)
        {
            Task play = Task.CompletedTask;
            do
            {
                // A play that was passed over must finish before the next wind-up; on the first
                // pass the task is already complete. The play worth showing is left unawaited, so
                // that SaveSheet can film it while it runs.
                field.Await(play);
                field.Await(field.WindUp(StyleIds.CurveBall));
                play = field.Bat(style, ratio, isWild);
            }
            while (!isWorthShowing());
            studio.SaveSheet($"{half}-{name}", field, play, Field);
        }
    }
}
