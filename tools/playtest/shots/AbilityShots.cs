/*
 * Plays one seeded match and photographs the description of an ability, then three abilities on
 * the same board: one that takes cells by taps, one that is dragged, one that needs only its
 * button. Each is cancelled or waited out before the next is lent, so the steps depend on their
 * order.
 */
using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>The ability bar, and each way of using an ability.</summary>
internal sealed class AbilityShots : IShotList
{
    public string Name => "abilities";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial, seed: 7));
        game.OpenFirstTurn();
        game.AbilityArea.IncreaseAP(4);
        game.PressAt(Finger.CenterOf(game.WaitFor("AbilityIndex1")));
        game.Advance(seconds: 0.8f);
        studio.Save("description");
        game.Release();

        game.Tap(game.LendAbility("red_carpet"));
        game.TapAt(game.CentreOfCell(1, 2));
        game.TapAt(game.CentreOfCell(3, 4));
        game.Advance(seconds: 0.5f);
        studio.Save("picking");
        game.Tap($"{AbilityVerbs.Confirm}/Cancel");

        game.Tap(game.LendAbility("footwork"));
        game.PressAt(game.CentreOfCell(1, 1));
        // A third of the way from cell (2, 2) to (2, 3), so the picture catches the drag between
        // two cells.
        game.MoveTo(game.CentreOfCell(2, 2) + (game.CentreOfCell(2, 3) - game.CentreOfCell(2, 2)) / 3);
        game.Advance(seconds: 0.5f);
        studio.Save("dragging");
        game.Release();
        game.WaitForAbility();

        game.Tap(game.LendAbility("wildfire"));
        game.Advance(seconds: 1);
        studio.Save("breaking");
        // The strip starts once no ability button is active.
        game.StepUntil(() => game.AbilityArea.CurrentActiveButton is null);
        studio.SaveStrip("shift", game, seconds: 1);
    }
}
