/*
 * Builds the preview page and, as a separate asset, the figure that stands on it. Build lays out
 * the crest, the name and the buttons, hands them to a new TutorialPreviewPopup and wires the
 * buttons to it. Nothing here calls Model: it is reached by its key, when the popup instantiates
 * its BaseballerRef.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Models;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens;

/// <summary>The club's crest above the stage, which shows through, and the two buttons below it.</summary>
internal static class TutorialPreviewTemplate
{
    /// <summary>
    /// Names the asset both in the popup's reference and on Model, so the two cannot drift apart.
    /// </summary>
    private const string ModelKey = "PreviewBaseballer";

    [Asset(nameof(CommonSceneAndTemplateRef.TutorialPreviewPopup))]
    public static SceneObject Build() => Page.Over(
            nameof(TutorialPreviewPopup),
            Blocker(),
            Column("Club", Gap.Tiny, Icon("Crest", sprite: null, 300).As(out var crest), Ribbon("Name").Wide(900).As(out var name))
                .At(Anchor.Top, 0, -Gap.Huge),
            Row("Buttons", Gap.Large, Button("Back", "Back", Tone.Navy).As(out var back), Button("Ok", "OK", Tone.Green).As(out var ok))
                .At(Anchor.Bottom, 0, 2 * Gap.Huge))
        .With(new TutorialPreviewPopup
        {
            ViewID = nameof(TutorialPreviewPopup),
            IsFullScreen = true,
            IconTeam = crest,
            TeamName = name.Label,
            VarRootCanvasFTUE = GameVariables.RootCanvasFTUE,
            VarRootModel3D = LockerRoomFTUEScene.RootModel3D,
            LockerRoomSelectedBaseballerIDVar = LockerRoomSceneLoader.SelectedBaseballerID,
            BaseballerRef = new AssetReference(ModelKey),
        }.As(out var popup))
        .Wiring(back, popup.OnBackClicked)
        .Wiring(ok, popup.OnOkClicked);

    /// <summary>
    /// The idle controller has to be set here, since the popup gives the figure only a parent, a
    /// place, a scale and a layer.
    /// </summary>
    [Asset(ModelKey)]
    public static SceneObject Model() => FigureTemplates.Dressed(Face.Generic, FigureMaterials.Neutral(), BodyRole.Batter)
        .Also(figure => figure.Require<Animator>().Controller = FigureAnimators.Idle).SceneObject;
}
