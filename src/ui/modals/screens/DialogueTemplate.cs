using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.UI;

/// <summary>A message under a ribbon, with one button.</summary>
public static class DialogueTemplate
{
    /// <summary>Room for three lines, so that the window does not jump when a usual message arrives after the intro.</summary>
    private const float MessageHeight = 170;

    [Asset(nameof(DialoguePopup))]
    public static SceneObject Build() => Popup.Create(
            nameof(DialoguePopup),
            Popup.Title().As(out var title),
            Column("GroupDialogue", Gap.None, Label("Message", TextRole.Body).FillingWidth().As(out var message))
                .On(Surface.Well).Padded(Gap.Large).FillingWidth().As(out var group),
            Button("OK", "OK", Tone.Green).As(out var ok))
        .Also(_ => message.GetOrAdd<LayoutHint>().Height = SizeWish.None with { Min = MessageHeight })
        .With(new DialoguePopup
        {
            ViewID = nameof(DialoguePopup),
            TextTitle = title.Label,
            TextDialouge = message,
            GroupDialogue = group.SceneObject,
            BtnOk = ok,
        }.As(out var popup))
        .Wiring(ok, popup.OnClickButtonOK);
}
