global using QuorVale.KVD.Blueprint.Proto;
global using QuorVale.Match3;
global using MatchResult = QuorVale.KVD.App.Proto.MatchResult;
global using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;
global using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;
