using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>
/// The name popup of a new player's tutorial, left to the display's own input from the moment it shows clear of the loading screen:
/// another program clicks its OK as a player would, under whatever load the machine has, and each click that the button takes is
/// counted. The field is left empty, so that every click that lands brings the same notice, which is closed again at once.
/// </summary>
internal sealed class NameTapShots : IShotList
{
    private const string Ok = "ChangeNamePopup/Window/Ok";
    private const float ClickingSeconds = 40;
    private const int Seed = 5;

    public string Name => "name-taps";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.New, Seed));
        game.FollowTutorial(() => game.Shows(Ok) && !game.Shows("LoadingScreen"));
        var ok = game.WaitFor(Ok);
        var clicks = 0;
        ok.Require<Button>().Clicked.AddListener(() => clicks++);
        var pixel = studio.DesktopPixelOf(Finger.CenterOf(ok));
        studio.Note("name_ok_pixel", $"{pixel.X:0} {pixel.Y:0}");
        DialoguePopup? closed = null;
        var presses = studio.RunAsTheGame(ClickingSeconds, () =>
        {
            if (UIModalHostManager.TopModal is DialoguePopup notice && notice != closed)
            {
                closed = notice;
                UIModalHostManager.CloseCurrentModalAsync(notice).Forget();
            }
        });
        studio.Note("name_ok_presses", presses.ToString());
        studio.Note("name_ok_clicks", clicks.ToString());
    }
}
