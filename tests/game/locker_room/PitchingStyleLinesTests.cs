using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;
using Stat = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Screens.Tests;

/// <summary>The lines in which the locker room tells what a pitching style does.</summary>
public sealed class PitchingStyleLinesTests : IDisposable
{
    private static readonly IMessage Untold = new ReduceTakeBaseChance { TargetRunner = Position.Batter, ReducePercent = 20 };
    private static readonly IMessage Grant = new GrantAp { Amount = 3 };
    private static readonly IMessage Gems = new MultipleGemScoreAffect { PercentModify = 1.5f };

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("\nGrant 3 AP", 0, 1)]
    [InlineData("Grant 3 AP", 1, 0)]
    [InlineData("Grant 3 AP\nx1.5 AllGemType Gem Score", 1, 0, 2)]
    [InlineData("", 0, 0)]
    public void A_line_break_comes_before_every_told_effect_but_the_first_of_the_style(string expected, params int[] effects)
    {
        IMessage[] kinds = [Untold, Grant, Gems];
        var row = Row(new()
        {
            PitcherStyle = { ["style"] = new StyleParam
        {
            StyleType = { effects.Select(effect => Any.Pack(kinds[effect])) },
        } }
        });

        row.ShowUI("style");

        Assert.Equal(expected, row.TextContent.Text);
    }

    public static TheoryData<IMessage, string> Lines => new()
    {
        { new StatAffect { Stat = Stat.ProficiencyHomerun, PercentModify = -0.3f }, "-30% Opp's Homerun" },
        { new StatAffect { Stat = Stat.PitchingControl, PercentModify = 0.2f }, "+20% Pitcher's Control" },
        { new StatAffect { Stat = Stat.RunSpeed, PercentModify = 0 }, "0% Run Speed" },
        { new StatAffect { Stat = (Stat)30, PercentModify = 0.5f }, "+50% 30" },
        { new FinalScoreAffect { PositionAffect = Position.Batter, PercentModify = -0.15f }, "-15% Batter Final Score" },
        { new FinalScoreAffect { PositionAffect = Position.FirstBaseMan, PercentModify = 0.1f }, "+10% FirstBaseMan Final Score" },
        { Grant, "Grant 3 AP" },
        { new MultipleGemScoreAffect { TargetGemId = AbilityParaType.Types.GemType.Red, PercentModify = 1.5f }, "x1.5 Red Gem Score" },
        { Gems, "x1.5 AllGemType Gem Score" },
        { Untold, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_told_effect_reads_as_the_player_expects(IMessage effect, string expected) =>
        Assert.Equal(expected, PitchingStyleStatusAffectItem.GetStatusTextFormat(Any.Pack(effect)));

    /// <summary>The row is reused for the next baseballer's styles, as the locker room and the recruit's stats reuse theirs.</summary>
    [Fact]
    public void A_style_that_the_configuration_does_not_list_keeps_the_lines_that_the_row_showed_before_and_a_listed_one_replaces_them()
    {
        var row = Row(new()
        {
            PitcherStyle = { ["curve"] = new StyleParam { StyleType = { Any.Pack(Grant) } }, ["plain"] = new StyleParam() },
        });
        row.ShowUI("curve");

        row.ShowUI("unlisted");
        Assert.Equal("Grant 3 AP", row.TextContent.Text);

        row.ShowUI("plain");
        Assert.Equal("", row.TextContent.Text);
    }

    private PitchingStyleStatusAffectItem Row(BattleConfigBlueprint.Types.StyleScoreConfigConcept12 styles)
    {
        Scenes.Active.Add(FrameworkTemplate.Build());
        SceneObject.Spawn("Tables").With(BlueprintDataLoader.FromMessages(
            new BattleConfigBlueprint { StyleConfigConcept12 = styles }, new StyleConfigBlueprint()));
        var (title, content) = (Kit.Label("Title", TextRole.Body), Kit.Label("Content", TextRole.Body));
        var row = Scenes.Active.Add(Kit.RootCanvas("Row", 0, title, content)).SceneObject
            .Add(new PitchingStyleStatusAffectItem { TextTitle = title, TextContent = content });
        _host.Step();
        return row;
    }
}
