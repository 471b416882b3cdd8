using System.Net;
using Google.Protobuf;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Driver;

/// <summary>What journeys through any screen need.</summary>
public static class CommonSteps
{
    public static void DismissDialogue(this Playthrough game)
    {
        game.Tap("DialoguePopup/Window/OK");
        game.WaitUntilGone("DialoguePopup");
    }

    /// <summary>Has the call succeed with that answer instead of the server's.</summary>
    public static void Answer(this Wiretap wire, string code, IMessage answer) =>
        wire.Answer(code, HttpStatusCode.OK, new BaseResponseProto { Data = answer.ToByteString() }.ToByteArray());
}
