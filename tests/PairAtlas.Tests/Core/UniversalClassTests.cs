using System.Reflection;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Core;

public class UniversalClassTests : AppStateTest
{
    [Fact]
    public void Fields_AreStaticInDeclarationOrder()
    {
        var fields = typeof(UniversalClass)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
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
    public void Reset_ClearsSelectionsAndFlags_AndTakesTheAddressWithoutTrailingSlash()
    {
        var world = new World();
        UniversalClass.CurrentPoint = world.CreateObject("VTX");
        UniversalClass.Previous_CP_gameObject = world.CreateObject("OCC_CP");
        UniversalClass.SeedChanged = true;
        UniversalClass.UIPanelEnabled = true;
        UniversalClass.NoInternetConnection = true;
        UniversalClass.IsDictionaryEnabled = true;

        UniversalClass.Reset("http://127.0.0.1:5080/");

        Assert.Null(UniversalClass.CurrentPoint);
        Assert.Null(UniversalClass.Previous_CP_gameObject);
        Assert.False(UniversalClass.SeedChanged);
        Assert.False(UniversalClass.UIPanelEnabled);
        Assert.False(UniversalClass.NoInternetConnection);
        Assert.False(UniversalClass.IsDictionaryEnabled);
        Assert.Equal("http://127.0.0.1:5080", UniversalClass.BaseUrl);
        Assert.Equal("http://127.0.0.1:5080/seed", Endpoints.At(Endpoints.Seed));
    }
}
