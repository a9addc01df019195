/*
 * Guards the shape and the starting state of UniversalClass, the set of values kept per world. One
 * test reads its public fields by reflection and compares names, types and order with a fixed
 * list, so adding, renaming or moving a field means changing that list too. The other fills the
 * values of one world and checks that another world's are untouched.
 */
using System.Reflection;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Core;

public class UniversalClassTests
{
    [Fact]
    public void Fields_AreOneWorldsInDeclarationOrder()
    {
        // GetFields promises no order, so the fields are sorted by metadata token, which follows
        // their declaration.
        var fields = typeof(UniversalClass)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => (f.Name, f.FieldType))
            .ToArray();

        var so = typeof(SceneObject);
        (string, Type)[] expected =
        [
            ("CurrentPoint", so), ("PreviousPoint", so), ("CurrentPointCP", so), ("PreviousPointCP", so),
            ("CurrentButton", so), ("PreviousButton", so), ("Current_SP_gameObject", so), ("Previous_SP_gameObject", so),
            ("Current_CP_gameObject", so), ("Previous_CP_gameObject", so), ("IsDictionaryEnabled", typeof(bool)),
            ("SeedChanged", typeof(bool)), ("BaseUrl", typeof(string)), ("UIPanelEnabled", typeof(bool)),
            ("NoInternetConnection", typeof(bool)),
        ];
        Assert.Equal(expected, fields);
    }

    [Fact]
    public void EachWorld_StartsWithEmptySelectionsAndFlags_AndTheAddressItWasGivenWithoutTrailingSlash()
    {
        var world = new World();
        world.Set(ContentServiceAddress.Known("http://127.0.0.1:5080/"));
        var other = new World();
        // The other world is filled before the values of the first are asked for, so state shared
        // between worlds would show up in the null and false checks below.
        var shared = UniversalClass.Of(other);
        shared.CurrentPoint = other.CreateObject("VTX");
        shared.Previous_CP_gameObject = other.CreateObject("OCC_CP");
        (shared.SeedChanged, shared.UIPanelEnabled, shared.NoInternetConnection, shared.IsDictionaryEnabled) = (true, true, true, true);

        var values = UniversalClass.Of(world);

        // Asking again must return the same instance; otherwise values written by one caller would
        // be lost to the next.
        Assert.Same(values, UniversalClass.Of(world));
        Assert.Same(shared, UniversalClass.Of(other));
        Assert.Null(values.CurrentPoint);
        Assert.Null(values.Previous_CP_gameObject);
        Assert.False(values.SeedChanged);
        Assert.False(values.UIPanelEnabled);
        Assert.False(values.NoInternetConnection);
        Assert.False(values.IsDictionaryEnabled);
        Assert.Equal("http://127.0.0.1:5080", values.BaseUrl);
        // The endpoint brings its own leading slash, so a slash kept on the base address would
        // give "//seed".
        Assert.Equal("http://127.0.0.1:5080/seed", ServiceRequest.At(world, Endpoints.Seed));
        // No address was set for this world, so its base address is empty and not null.
        Assert.Equal("", shared.BaseUrl);
    }
}
