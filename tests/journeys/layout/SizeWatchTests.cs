/*
 * Checks the size watch itself on small hand-built canvases in a headless host, without a
 * playthrough. Stage puts the pieces into the active scene, and the host is then advanced so that
 * the watch can judge them. One test covers what must be reported and what an allowance excuses,
 * the other what must be left alone while it moves or is pressed.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Journeys;

public sealed class SizeWatchTests
{
    private const float Settled = 1;

    [Fact]
    public void A_text_counts_at_the_size_at_which_it_is_drawn_and_a_target_at_its_height()
    {
        using var host = new HeadlessHost();
        using var watch = new SizeWatch(host, [new SizeAllowance("Allowed/Caption", 20, "a caption that a rule sets small")]);
        // Three of the six must be reported: a heading at half scale, a long name squeezed into
        // 200, and a button 60 high. "Sam" fits the same narrow box, High keeps its default
        // height, and the caption of 22 is excused by the allowance of 20.
        Stage(
            Box("Scaled", Label("Caption", TextRole.Heading, "Half size").Stretched()).Sized(400, 80)
                .Also(box => box.Transform.LocalScale = new Vector3(0.5f)),
            Box("Narrow", Label("Name", TextRole.Tag, "Bartholomew Featherstone").Stretched()).Sized(200, 60),
            Box("Roomy", Label("Name", TextRole.Tag, "Sam").Stretched()).Sized(200, 60),
            Button("Low", "Go", Tone.Green).Sized(300, 60),
            Button("High", "Go", Tone.Green),
            Box("Allowed", Label("Caption", TextRole.Tag, "Small").InSize(22).Stretched()).Sized(300, 60));
        host.Advance(Settled);

        Assert.Equal(
            ["target Canvas/Column/Low", "text Canvas/Column/Narrow/Name", "text Canvas/Column/Scaled/Caption"],
            watch.Findings.Select(finding => $"{finding.Kind} {finding.Path}").Order(StringComparer.Ordinal));
        // The size is the one on screen: a heading of 50 at scale 0.5 counts as 25.
        Assert.Equal(25, watch.Findings.Single(finding => finding.Path.EndsWith("Scaled/Caption", StringComparison.Ordinal)).Size);
        Assert.Equal(["a caption that a rule sets small"], watch.Used.Select(allowance => allowance.Reason));
    }

    [Fact]
    public void Nothing_is_judged_while_it_grows_in_or_is_held_down()
    {
        using var host = new HeadlessHost();
        using var watch = new SizeWatch(host, []);
        // A label of 30 is barely above the limit of 28, so even a slight shrinking under the
        // finger would take it below.
        var root = Stage(Button("Held", "Hold me", Tone.Green).Also(button => button.Label.InSize(30)));
        host.Advance(Settled);
        host.PressAt(Finger.CenterOf(host.WaitFor("Held")));
        host.Advance(Settled);
        host.Release();

        var growing = Label("Growing", TextRole.Tag, "Soon").Instantiate(root.Transform);
        // The scale changes in every frame, from 0 to about 0.79 in the last, so the text is small
        // but not at rest.
        for (var frame = 0; frame < 60; frame++)
        {
            growing.Transform.LocalScale = new Vector3(0.8f * frame / 60);
            host.Step();
        }

        Assert.Empty(watch.Findings);
    }

    /// <summary>
    /// The findings' paths start with the names given here, Canvas and Column. The canvas is
    /// returned so that a test can add more to it.
    /// </summary>
    private static SceneObject Stage(params SceneNode[] pieces)
    {
        var root = RootCanvas("Canvas", sortingOrder: 0).Containing(Column(Gap.Medium, pieces).At(Anchor.Center)).SceneObject;
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(root.Transform);
        return root;
    }
}
