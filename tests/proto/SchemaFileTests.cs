using QuorVale.KVD.Model.Proto;

namespace QuorVale.Data.Proto.Tests;

/// <summary>A schema file's descriptor is built after those of the files it imports, in the order it names them.</summary>
public sealed class SchemaFileTests
{
    [Fact]
    public void The_player_record_imports_the_ranked_events_and_the_shared_positions_too()
    {
        string[] imports =
        [
            "tiller/model/resource.proto", "tiller/model/qse.proto", "tiller/model/shop.proto", "kvd/model/baseballer.proto",
            "kvd/type/baseballer.proto", "kvd/model/client_data.proto",
        ];

        Assert.Equal(imports, PlayerProto.Descriptor.File.Dependencies.Select(file => file.Name));
    }
}
