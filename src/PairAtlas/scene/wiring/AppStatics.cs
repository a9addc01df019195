using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Sheet;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// Every piece of process-wide state that outlives a world, put back in one call: before the first
/// scene of a run, and before each test, so that no world sees what an earlier one left behind.
/// A static added anywhere in the app is added here too.
/// </summary>
public static class AppStatics
{
    public static void Reset(string baseUrl)
    {
        UniversalClass.Reset(baseUrl);
        AnimatorAssembly.ForgetController();
        LoadScanPoints.ForgetInstance();
        Blinkscript.ResetStatics();
        gendertog.ForgetInstance();
        EventManager.ForgetInstance();
        UI_Manager.ForgetInstance();
        SheetFontResolver.Forget();
    }
}
