/*
 * Builds the scene that the tutorial tests share and runs one-step tasks in it. The constructor
 * adds the framework, the tutorial canvas and a page with two buttons, then steps the host once;
 * Run turns sub-actions into tables, starts the task at Here and steps on. Tests reach the result
 * through Host, Page and Tasks, and Dispose ends the host.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial.Tests;

/// <summary>The tutorial's canvas and controllers over a page with two buttons, running whatever tables a test writes.</summary>
public abstract class TutorialStage : IDisposable
{
    protected const string Here = "Here";

    protected TutorialStage()
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(TutorialCanvasTemplate.Build());
        Page = Scenes.Active.Add(Kit.RootCanvas(
            "Page", 0, Kit.Button("Left", "Left", Tone.Blue).At(Anchor.Left), Kit.Button("Right", "Right", Tone.Blue).At(Anchor.Right)));
        // Registers the very controller that tests hold as Tasks, so code that asks ServiceLocator
        // for it shares its state.
        ServiceLocator.Set(Tasks);
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();
    protected Canvas Page { get; }
    protected TutorialTaskController Tasks { get; } = new();

    public void Dispose() => Host.Dispose();

    protected static TutorialSubActionProto Sub(TutorialActionType type, string value = "", bool force = false) =>
        new() { Action = $"{type}", ActionValue = value, Force = force };

    protected static TutorialDatabases Tables(params Google.Protobuf.IMessage[] tables) => new(BlueprintDataLoader.FromMessages(tables));

    protected TutorialTask Run(params TutorialSubActionProto[] subs) => Run(new TutorialEnvironmentProto(), subs);

    /// <summary>Starts a task of one step, and steps until its first sub-action runs.</summary>
    protected TutorialTask Run(TutorialEnvironmentProto environment, params TutorialSubActionProto[] subs) =>
        Run(new TutorialTaskProto(), environment, subs);

    /// <summary>
    /// Overwrites the ids, the location and the step list of the messages passed in, so the
    /// caller's own objects change; their other fields are kept.
    /// </summary>
    protected TutorialTask Run(TutorialTaskProto row, TutorialEnvironmentProto environment, params TutorialSubActionProto[] subs)
    {
        (environment.Id, environment.Location) = (1, Here);
        (row.Id, row.SequenceStepIds) = (1, "1");
        // Index numbers the sub-actions from 0, and those numbers become the keys that hold their
        // order.
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { row } },
            new TutorialStepBlueprint { Steps = { new TutorialStepProto { Id = 1, TutorialEnvId = 1, TutorialActionId = 1 } } },
            new TutorialEnvironmentBlueprint { Envs = { environment } },
            new TutorialActionBlueprint { Actions = { new TutorialActionProto { Id = 1, Subs = { subs.Index().ToDictionary() } } } });
        var task = new TutorialTask(tables.Tasks[1], tables);
        Tasks.StartTutorialTask(task);
        Tasks.TryRunTutorialAtLocation(Here);
        Host.Step(6);
        return task;
    }
}
