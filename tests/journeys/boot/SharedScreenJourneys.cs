/*
 * Checks what the settings popup and the image loaders give the player when a page, crest or
 * portrait is there, and what stands in for it when it is not. The page tests open the popup
 * through OpenSettings, tap its buttons, and read both the links handed to the browser and the
 * dialogue shown in the game. The image test calls the loaders directly and compares sprites by
 * identity. Tests change the loaded blueprint data or the assets in place, which must happen
 * before the tap or the load that reads them.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Journeys;

public sealed class SharedScreenJourneys : IDisposable
{
    private readonly Playthrough _game = Playthrough.Start(Profile.New);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_settings_name_the_player_and_open_the_pages_that_ship_with_the_game()
    {
        OpenSettings();

        // The links are compared below as a sequence, so the order of these taps has to match the
        // order of the expected file names.
        Array.ForEach(["Terms", "Privacy", "Feedback"], button => _game.Tap($"SettingPopup/Window/{button}"));
        _game.Advance(1);

        Assert.Equal(_game.Record.Id, _game.TextOf("Player ID/Value"));
        Assert.Equal(["terms.html", "privacy.html", "feedback.html"], _game.OpenedLinks.Select(link => Path.GetFileName(link.LocalPath)));
        Assert.All(_game.OpenedLinks, link => Assert.True(link.IsFile && File.Exists(link.LocalPath), $"{link}"));
        Assert.False(_game.Shows("DialoguePopup"));
    }

    /// <summary>What is handed to the browser, and what the player reads in the game when nothing shows the page.</summary>
    [Theory]
    [InlineData("pages/terms.html", false, true, "open the file terms.html in the folder assets/pages beside the game")]
    [InlineData("https://vantor.test/terms", false, true, "read it at https://vantor.test/terms")]
    [InlineData("https://vantor.test/terms", true, true, null)]
    [InlineData("pages/gone.html", true, false, "missing from this copy")]
    [InlineData("pages/../../QuorVale.Desktop.dll", true, false, "missing from this copy")]
    [InlineData("file:///etc/passwd", true, false, "missing from this copy")]
    public void A_page_that_nothing_shows_is_told_in_the_game(string address, bool browserOpens, bool isHandedOver, string? told)
    {
        // The address is put into the loaded blueprint before the settings are opened and the
        // button is tapped, so the tap works with the row's address.
        _game.Service<BlueprintDataLoader>().Get<MiscParamBlueprint>().Data.TermOfService = address;
        _game.OpensLinks = browserOpens;
        OpenSettings();

        _game.Tap("SettingPopup/Window/Terms");
        _game.Advance(1);

        // Handing over and telling are checked apart. The file pages/terms.html is handed over,
        // and told as well because the browser does not open it; pages/gone.html is told without
        // being handed over, even though the browser would open links.
        Assert.Equal(isHandedOver, _game.OpenedLinks.Count == 1);
        Assert.Equal(told is not null, _game.Shows("DialoguePopup"));
        if (told is not null)
        {
            Assert.Equal(AppConfigKVD.TermsTitle, _game.TextOf("DialoguePopup/Window/Title"));
            Assert.Contains(told, _game.TextOf("DialoguePopup/Window/GroupDialogue/Message"));
            _game.Tap("DialoguePopup/Window/OK");
            _game.WaitUntilGone("DialoguePopup");
            // Closing the dialogue must leave the settings beneath it open.
            Assert.True(_game.Shows("SettingPopup"));
        }
    }

    [Fact]
    public void A_missing_crest_or_portrait_gives_the_default_and_an_unknown_id_nothing()
    {
        var (logos, avatars) = (_game.Service<TeamLogoLoader>(), _game.Service<BaseballerAvatarLoader>());
        var baseballers = _game.Service<BlueprintDataLoader>().Get<BaseballerCollection>().Data.Baseballer;
        // Kalewa stays a known id whose blueprint names no portrait, so the default must come
        // back; the unknown id "Nobody" must give null instead.
        baseballers["Kalewa"].Visual.Avatar = "";

        Assert.Same(Assets.Get<Sprite>("Team_Gulls"), _game.Await(logos.LoadLogo("Harbor_Gulls")));
        Assert.Same(
            Assets.Get<Sprite>("Default_Logo"),
            _game.Await(logos.LoadLogo(new KVD.Blueprint.Proto.BaseballTeamBlueprint.Types.BaseballTeamRecord())));
        Assert.Same(Assets.Get<Sprite>("Avatar_Default"), _game.Await(avatars.LoadAvatar("Kalewa")));
        Assert.Null(_game.Await(logos.LoadLogo("Nobody")));
        Assert.Null(_game.Await(avatars.LoadAvatar("Nobody")));

        // Puts something that is not a sprite under the name that the team logo "Unmade" leads to,
        // "Team_" and then the logo's name. It is loaded as a plain object first, so the loader
        // meets an asset that is already loaded with the wrong type.
        Assets.Add("Team_Unmade", new object());
        _game.Await(GameAssets.LoadAssetAsync<object>("Team_Unmade").Task);
        Assert.Same(
            Assets.Get<Sprite>("Default_Logo"),
            _game.Await(logos.LoadLogo(new KVD.Blueprint.Proto.BaseballTeamBlueprint.Types.BaseballTeamRecord { LogoTeam = "Unmade" })));
        // The default logo does not hide the mismatch: an error with this text must have been
        // reported too.
        _game.ExpectError("was not loaded as Sprite");
    }

    /// <summary>
    /// Uses the FTUE root canvas, not the home one, as these tests start from the new profile.
    /// </summary>
    private void OpenSettings() =>
        _game.Await(CommonSceneAndTemplateRef.SettingPopup.OpenAsync<UISettingPopup>(GameVariables.RootCanvasFTUE.Value));
}
