/*
 * Saves the settings before and after the three link buttons are tapped, and notes the pages the
 * game asked to open.
 */
using QuorVale.Driver;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Playtest;

/// <summary>The settings, and the pages that their terms, privacy and feedback buttons hand to the browser.</summary>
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
            game.Advance(0.5f);
        }

        studio.Save("settings-after-links");
        // Only the last segment of each link's path is noted, so a path of /a/b gives b.
        studio.Note("pages_handed_over", string.Join(" ", game.OpenedLinks.Select(link => Path.GetFileName(link.LocalPath))));
    }
}
