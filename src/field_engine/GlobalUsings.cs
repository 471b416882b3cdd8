global using QuorVale.KVD.Blueprint.Proto;
global using QuorVale.Match3;
global using QuorVale.Services.Blueprints;
global using static QuorVale.KVD.Blueprint.Proto.BattleConfigBlueprint.Types.StyleScoreConfigConcept12.Types;
global using BaseballerRecord = QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord;
global using BaseStat = QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types.BaseStat;
global using MatchResult = QuorVale.KVD.App.Proto.MatchResult;
global using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
global using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;
