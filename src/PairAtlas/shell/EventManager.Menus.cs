using PairAtlas.Core;

namespace PairAtlas.Shell;

/// <summary>The three menus: opening one closes the other two, and the bottom menu closes the dictionary too.</summary>
public sealed partial class EventManager
{
    public bool NavBool;
    public bool SlideBool;
    public bool showMenu;

    /// <summary>Raised as the bottom menu opens or closes, before it does; the model switch clears its points flag then.</summary>
    public event Action? BottomMenuToggling;

    public void EnableNavigationdrawer()
    {
        var wasOpen = NavBool;
        NavBool = !NavBool;
        if (wasOpen)
        {
            animatoreassembly?.NavigationOFFAnimation();
            SlideButton?.SetActive(true);
            if (NavigationCanvas is not null) NavigationCanvas.BlocksPointer = false;
            UniversalClass.Of(World).UIPanelEnabled = false;
            return;
        }
        if (SlideBool) SlideMenuFunction();
        if (showMenu) ExpandMenu();
        animatoreassembly?.NavigationOnAnimation();
        if (NavigationCanvas is not null) NavigationCanvas.BlocksPointer = true;
        SlideButton?.SetActive(false);
        UniversalClass.Of(World).UIPanelEnabled = true;
    }

    public void SlideMenuFunction()
    {
        var wasOpen = SlideBool;
        SlideBool = !SlideBool;
        if (wasOpen)
        {
            animatoreassembly?.SlideMenuOFF();
            return;
        }
        if (NavBool) EnableNavigationdrawer();
        if (showMenu) ExpandMenu();
        animatoreassembly?.SlideMenuMenuON();
    }

    /// <summary>Toggles the bottom menu; either way the model switch's points flag is cleared first.</summary>
    public void ExpandMenu()
    {
        BottomMenuToggling?.Invoke();
        var wasOpen = showMenu;
        showMenu = !showMenu;
        if (wasOpen)
        {
            animatoreassembly?.BottomMenuOFF();
            return;
        }
        if (animatoreassembly is { DictionaryToggle: true }) CloseDictionaryButtonPressed();
        if (NavBool) EnableNavigationdrawer();
        if (SlideBool) SlideMenuFunction();
        animatoreassembly?.BottomMenuON();
    }

    public void closemenu()
    {
        if (NavBool) animatoreassembly?.NavigationOFFAnimation();
        NavBool = false;
        SlideButton?.SetActive(true);
        if (SlideBool) animatoreassembly?.SlideMenuOFF();
        SlideBool = false;
        if (showMenu) animatoreassembly?.BottomMenuOFF();
        showMenu = false;
    }
}
