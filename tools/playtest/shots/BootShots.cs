/*
 * Launches a new player's game and stops its server to photograph loading and the retry prompt,
 * then goes on to the welcome popup and the match intro. The server has to be back before Retry is
 * tapped, since the first screen is waited for next.
 */
using QuorVale.Driver;

namespace QuorVale.Playtest;

/// <summary>The way from start-up to the first match.</summary>
internal sealed class BootShots : IShotList
{
    public string Name => "boot";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Launch(Profile.New));
        game.StopServer();
        game.Advance(2);
        studio.Save("loading");
        game.WaitFor("Retry", seconds: 90);
        game.Advance(1);
        studio.Save("retry");

        game.StartServer();
        game.Tap("Retry");
        game.WaitForFirstScreen();
        game.Advance(0.5f);
        studio.Save("welcome");
        game.Tap("WelcomePopup/Window/Play");
        game.Advance(0.9f);
        studio.Save("match-intro");
    }
}
