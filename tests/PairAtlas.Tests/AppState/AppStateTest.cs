using PairAtlas.Scene.Wiring;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.AppState;

/// <summary>
/// The base of every test that builds app components: it puts the process-wide state back before each
/// test, as the app does before its first scene, and keeps these tests in one serial collection.
/// </summary>
[Collection(AppStateCollection.Name)]
public abstract class AppStateTest
{
    protected AppStateTest() => AppStatics.Reset(HeadlessApp.ServiceAddress);
}
