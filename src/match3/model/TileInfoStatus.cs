namespace QuorVale.Match3;

/// <summary>One status that an ability left on a cell.</summary>
public readonly record struct TileInfoStatus(GemType MasterTile, GemStatusType StatusType, int Param1, int Param2);
