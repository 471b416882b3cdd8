/*
 * Lays out the match's pause button and the menu that it opens. TopBar puts UIHUDTopView on the
 * bar, a direct child of PauseLayer, and that view opens the menu under its own parent, so moving
 * the view to another depth would change the layer on which the menu lands. Menu is the asset
 * opened then, and its controls call the UIPopupPause attached to it.
 */
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>The pause button and its menu.</summary>
internal static class PauseTemplate
{
    /// <summary>The bar on a layer of its own, which the pause menu shares.</summary>
    public static SceneObject TopBar() => Box(
            "PauseLayer",
            Box("TopBar", IconButton("Pause", "pause", Tone.Navy).At(Anchor.Left).As(out var pause))
                .AcrossTop(HudLayout.TopBarHeight, HudLayout.TopBarTop, Gap.Margin)
                .With(new UIHUDTopView { BtnPause = pause }.As(out var view)).Wiring(pause, view.OnClickPause))
        .Stretched().With(new Canvas { OverrideSorting = true, SortingOrder = MatchSorting.Pause }, new Raycaster());

    [Asset(nameof(CommonSceneAndTemplateRef.PausePopup))]
    public static SceneObject Menu() => Popup.Create(
            nameof(CommonSceneAndTemplateRef.PausePopup),
            width: 820,
            Popup.Title("Time out"),
            Icon("Picture", "stopwatch", 220).Bobbing(),
            Row("Options", Gap.Huge, Option("Sound").As(out var sound), Option("Vibration").As(out var vibration)).On(Surface.Well),
            Button("Resume", "Resume", Tone.Green, "play").Large(600).As(out var resume),
            Button("GiveUp", "Give up", Tone.Red, "flag").Wide(480).As(out var giveUp))
        .With(new UIPopupPause().As(out var menu))
        .Wiring(resume, menu.OnClickResume).Wiring(giveUp, menu.OnClickGiveUp)
        .Also(_ =>
        {
            // Option has already switched both toggles on before these handlers are bound, so
            // setting that starting state does not reach the menu's methods.
            sound.ValueChanged.Bind(menu.OnSoundValueChanged);
            vibration.ValueChanged.Bind(menu.OnVibrationValueChanged);
        });

    private static ThemedToggle Option(string name) => Checkbox(name, name).Also(toggle => toggle.IsOn = true);
}
