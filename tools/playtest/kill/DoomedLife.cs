using System.Diagnostics;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;

namespace QuorVale.Playtest;

/// <summary>
/// One life of the game on a lasting profile, played by the bot until the process is killed. It tells on its standard output what
/// the server had stored when it started, what the game showed once it was up, and each call that it sent and that was answered,
/// with the server's record at that moment, so that whoever kills it can check the next life against the last answer.
/// </summary>
internal static class DoomedLife
{
    public const string Durable = "durable";
    public const string Shown = "shown";
    public const string Sent = "sent";
    public const string Answered = "answered";
    public const string Doing = "doing";
    public const string Failure = "failure";

    /// <summary>Ends every line, so that the last one, which a kill may cut short, is known to be whole.</summary>
    public const string LineEnd = " ;";

    private const string Tryouts = "Open Tryouts";
    private const double RecruitChance = 0.3;
    private const double UploadChance = 0.2;
    private const string Home = "HomeUI/Recruit";
    private const string BackButton = "Header/Back";
    private const int MostPages = 6;

    /// <summary>Nobody stays around for ever, in case the killer itself was killed.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(10);

    public static void Live(string profileFolder, int seed, DateTimeOffset startTime)
    {
        try
        {
            using var game = Playthrough.LaunchOn(profileFolder, seed, startTime, Prepare);
            Tell(Durable, game.Server.ReadPlayer(Playthrough.DeviceId) is { } stored ? RecordDigest.Of(stored).ToString() : "");
            game.Wire.Sent += code => Tell(Sent, code);
            game.Wire.Answered += (code, status) => Tell(Answered, $"{code} {(int?)status ?? 0} {ServerDigest(game)}");
            game.FrameSeconds = 1f / 30f;
            game.WaitForFirstScreen();
            RequireNoErrors(game);
            Tell(Shown, RecordDigest.Shown(game).ToString());
            Play(game, new Random(seed));
        }
        catch (DriverException failure)
        {
            Tell(Failure, failure.Message.ReplaceLineEndings(" | "));
            Environment.Exit(1);
        }
    }

    private static void Prepare(Server.Players.Account account)
    {
        Playthrough.Prepare(account, Profile.Rich);
        SoakVerb.OpenCampaign(account, matches: 1000);
    }

    private static void Play(Playthrough game, Random random)
    {
        var player = new RestlessPlayer(game, random);
        var life = Stopwatch.StartNew();
        while (life.Elapsed < LongestLife)
        {
            var choice = random.NextDouble();
            if (choice < UploadChance)
            {
                Tell(Doing, "upload");
                Upload(game);
            }
            else if (choice < UploadChance + RecruitChance)
            {
                Tell(Doing, "recruit");
                Recruit(game);
            }
            else
            {
                Tell(Doing, "match");
                player.PlayMatch();
            }

            RequireNoErrors(game);
            Tell(Doing, "home");
        }
    }

    private static void RequireNoErrors(Playthrough game)
    {
        if (game.Errors.Count > 0)
        {
            throw game.Stalled("Errors were logged.");
        }
    }

    /// <summary>Counts the mark up in the player's own saved values, which go to the server as the game's do.</summary>
    private static void Upload(Playthrough game)
    {
        var properties = game.Service<UserProperties>();
        properties.Set(RecordDigest.MarkKey, properties.Get(RecordDigest.MarkKey, 0) + 1);
        properties.SaveValues(forceSendToServer: true);
        game.StepUntil(() => !properties.IsSending);
    }

    private static void Recruit(Playthrough game)
    {
        GoHome(game);
        game.Tap("HomeUI/Recruit");
        game.StepUntil(() => game.CanTap("Banners"));
        var banner = game.FindAll("Banner/Title").FirstOrDefault(title => title.Require<Label>().Text == Tryouts)
            ?? throw game.Stalled($"No banner is called {Tryouts}.");
        game.TapAt(Finger.CenterOf(banner));
        game.StepUntil(() => game.CanTap("Buy1"));
        game.Recruit("Buy1");
        game.Tap("Heading/Back");
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.GachaDetailScene) is null);
        GoHome(game);
    }

    /// <summary>Steps back, page by page, as a player would.</summary>
    private static void GoHome(Playthrough game)
    {
        for (var pages = 0; pages < MostPages && !game.CanTap(Home); pages++)
        {
            if (game.FindAll(BackButton).LastOrDefault(game.CanTap) is { } back)
            {
                game.TapAt(Finger.CenterOf(back));
            }

            game.Advance(1);
        }

        game.StepUntil(() => game.CanTap(Home));
    }

    private static string ServerDigest(Playthrough game) =>
        game.Server.ReadPlayer(Playthrough.DeviceId) is { } stored ? RecordDigest.Of(stored).ToString() : "";

    /// <summary>One line each, written at once: the process may be killed right after.</summary>
    private static void Tell(string what, string details) => Console.WriteLine($"{what} {details}{LineEnd}");
}
