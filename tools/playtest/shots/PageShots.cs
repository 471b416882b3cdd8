using QuorVale.Driver;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>What the settings' terms, privacy and feedback buttons tell the player on a system where no browser opens a page.</summary>
internal sealed class PageShots : IShotList
{
    public string Name => "pages";

    public void Take(Studio studio)
    {
        using var game = studio.Watch(Playthrough.Start(Profile.AfterTutorial));
        game.OpensLinks = false;
        game.Tap("Settings");
        game.Advance(1);
        studio.Save("settings");
        foreach (var button in new[] { "Terms", "Privacy", "Feedback" })
        {
            game.Tap($"SettingPopup/Window/{button}");
            game.StepUntil(() => game.CanTap("DialoguePopup/Window/OK"));
            game.Advance(0.5f);
            studio.Save($"no-browser-{button.ToLowerInvariant()}");
            game.Tap("DialoguePopup/Window/OK");
            game.WaitUntilGone(nameof(DialoguePopup));
        }

        studio.Note("pages_handed_over", string.Join(" ", game.OpenedLinks.Select(link => Path.GetFileName(link.LocalPath))));
    }
}
