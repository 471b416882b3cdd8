namespace QuorVale.Services.Blueprints;

/// <summary>The form in which a table is authored. Tables always reach the game as protobuf messages.</summary>
public enum DataFormat : byte
{
    Json = 0,
    Proto = 1,
}
