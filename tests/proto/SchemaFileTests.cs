/*
 * Checks two properties of schema files that no message bytes would reveal: the imports of the
 * player record and the Java package of the shop tables. Both are read from the file descriptors,
 * which are reached through a message that each file declares.
 */
using Google.Protobuf.Reflection;
using QuorVale.KVD.Model.Proto;
using Kvd = QuorVale.KVD.Blueprint.Proto;
using Tiller = QuorVale.Platform.Blueprint.Proto;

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

        // The sequences are compared in order, so an import that is moved fails just like one that
        // is added or dropped.
        Assert.Equal(imports, PlayerProto.Descriptor.File.Dependencies.Select(file => file.Name));
    }

    [Fact]
    public void The_shop_tables_name_a_package_for_generators_that_need_one_of_their_own()
    {
        // ShopBlueprint exists in both namespaces, hence the aliases. The Java package is a file
        // option and has no part in the full names of the messages.
        FileDescriptor[] kvdFiles = [Kvd.ShopBlueprint.Descriptor.File, Kvd.ShopSectionBlueprint.Descriptor.File, Kvd.ShopDailyDealBlueprint.Descriptor.File];
        FileDescriptor[] tillerFiles =
            [Tiller.ShopBlueprint.Descriptor.File, Tiller.IapPackageBlueprint.Descriptor.File, Tiller.ShopPackageBlueprint.Descriptor.File];

        Assert.All(kvdFiles, file => Assert.Equal("com.quorvale.kvd.blueprint.proto", file.GetOptions().JavaPackage));
        Assert.All(tillerFiles, file => Assert.Equal("com.quorvale.tiller.blueprint.proto", file.GetOptions().JavaPackage));
    }
}
