using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Builds the objects that play a template's awaited timelines.</summary>
public static class Transitions
{
    public const string IntroName = "Intro";
    public const string OutroName = "Outro";

    /// <summary>An object that plays the timeline on request. It runs on unscaled time, since input is off until it ends.</summary>
    public static UIBaseTimelineController Player(string name, Timeline? timeline) => SceneObject.Ui(name).OutsideLayout()
        .With(new TimelineDirector { Timeline = timeline, UpdateMode = DirectorUpdateMode.UnscaledTime })
        .Add<UIBaseTimelineController>();

    /// <summary>Gives a modal's root the children "Intro" and "Outro". The intro must undo whatever the outro changes.</summary>
    public static T WithTransitions<T>(this T root, Timeline? intro, Timeline? outro)
        where T : SceneNode => root.Containing(
            Player(IntroName, intro).With(new IntroBaseTimelineAnimation()),
            Player(OutroName, outro).With(new OutroBaseTimelineAnimation()));
}
