using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>
/// Plays as a person does: it reads what is on screen and acts only through pointer and key events, so that a covered or unwired
/// button fails. A path is the end of an object's path, such as "Footer/Play"; "(Clone)" may be left out.
/// </summary>
public static class Finger
{
    private const float DragSeconds = 0.2f;

    extension(HeadlessHost host)
    {
        /// <summary>The active objects with that path, in scene order.</summary>
        public IEnumerable<SceneObject> FindAll(string path)
        {
            var names = path.Split('/');
            return Scenes.FindAll<Transform>().Where(node => HasPath(node, names)).Select(node => node.SceneObject);
        }

        /// <summary>Whether an object with that path, or something in it, is being drawn.</summary>
        public bool Shows(string path) => host.FindShown(path) is not null;

        /// <summary>Waits for an object with that path to be drawn, and returns the topmost one.</summary>
        public SceneObject WaitFor(string path, float seconds = HeadlessHost.DefaultPatience)
        {
            SceneObject? shown = null;
            host.TryStepUntil(() => (shown = host.FindShown(path)) is not null, seconds);
            return shown ?? throw host.Stalled($"'{path}' never appeared.");
        }

        public void WaitUntilGone(string path, float seconds = HeadlessHost.DefaultPatience) =>
            host.StepUntil(() => !host.Shows(path), seconds, $"'{path}' to disappear");

        /// <summary>The text of the first label at or below the path.</summary>
        public string TextOf(string path) =>
            host.WaitFor(path).GetInChildren<Label>()?.Text ?? throw host.Stalled($"'{path}' has no label.");

        /// <summary>Whether any label that is being drawn contains the text.</summary>
        public bool ShowsText(string text) =>
            UiTree.Visible().OfType<Label>().Any(label => label.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

        /// <summary>Whether a click on the middle of the object would reach it now.</summary>
        public bool CanTap(SceneNode target) => Input.EventsEnabled && target.SceneObject.ActiveInHierarchy
            && UiTree.HitTest(CenterOf(target))?.Transform.IsAtOrBelow(target.Transform) == true
            && target.Get<Control>()?.IsUsable != false;

        public bool CanTap(string path) => host.FindAll(path).Any(candidate => host.CanTap(candidate));

        /// <summary>Waits until an object with that path can be reached, then clicks it.</summary>
        public void Tap(string path, float seconds = HeadlessHost.DefaultPatience)
        {
            SceneObject? target = null;
            host.TryStepUntil(() => (target = host.FindAll(path).FirstOrDefault(candidate => host.CanTap(candidate))) is not null, seconds);
            host.TapAt(
                CenterOf(target ?? throw host.Stalled($"'{path}' cannot be tapped: {Obstacle(host.FindAll(path).FirstOrDefault())}.")));
        }

        public void Tap(SceneNode target, float seconds = HeadlessHost.DefaultPatience)
        {
            if (!host.TryStepUntil(() => host.CanTap(target), seconds))
            {
                throw host.Stalled($"'{target.SceneObject.Path}' cannot be tapped: {Obstacle(target)}.");
            }

            host.TapAt(CenterOf(target));
        }

        public void TapAt(Vector2 point)
        {
            host.PressAt(point);
            host.Release();
        }

        public void PressAt(Vector2 point) => host.Send(InputEvent.MoveTo(point), InputEvent.Press);

        public void MoveTo(Vector2 point) => host.Send(InputEvent.MoveTo(point));

        public void Release() => host.Send(InputEvent.Release);

        /// <summary>Drags at an even speed and lets go while still moving, unless it is to rest first.</summary>
        public void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds, float restSeconds = 0f)
        {
            host.PressAt(from);
            var steps = Math.Max(2, (int)(seconds / host.FrameSeconds));
            for (var step = 1; step <= steps; step++)
            {
                host.MoveTo(Vector2.Lerp(from, to, (float)step / steps));
            }

            host.Advance(restSeconds);
            host.Release();
        }

        /// <summary>Turns the wheel over a point; a negative number of notches scrolls down.</summary>
        public void Wheel(Vector2 point, float notches) => host.Send(InputEvent.MoveTo(point), InputEvent.Wheel(new Vector2(0, notches)));

        public void Type(string text) => host.Send([.. text.Select(InputEvent.Typed)]);

        public void Strike(Key key) => host.Send(InputEvent.Struck(key));

        private SceneObject? FindShown(string path)
        {
            var names = path.Split('/');
            return UiTree.Visible().AsEnumerable().Reverse().SelectMany(Lineage).FirstOrDefault(node => HasPath(node, names))?.SceneObject;
        }

        private void Send(params InputEvent[] events) => host.Pointer.Send(host, events);
    }

    public static Vector2 CenterOf(SceneNode target) => target.UiRect.WorldRect.Center;

    private static IEnumerable<Transform> Lineage(SceneNode leaf)
    {
        for (var node = leaf.Transform; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static bool HasPath(Transform? node, ReadOnlySpan<string> names) => names is not [.. var above, var name]
        || (node is not null && HasName(node, name) && HasPath(node.Parent, above));

    private static bool HasName(Transform node, string name) =>
        node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or Templates.InstanceSuffix;

    private static string Obstacle(SceneNode? target) => target switch
    {
        null or { SceneObject.ActiveInHierarchy: false } => "it is not there",
        _ when target.Get<Control>() is { IsUsable: false } => "it is not interactable",
        _ => $"the pointer hits {UiTree.HitTest(CenterOf(target))?.SceneObject.Path ?? "nothing"}",
    };
}
