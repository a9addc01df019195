using PairAtlas.Core;

namespace PairAtlas.Shell;

/// <summary>The three menus: opening one closes the other two, and the bottom menu closes the dictionary too.</summary>
public sealed partial class EventManager
{
    /// <summary>The navigation drawer is open: the world's state, which the view's cover flag reads too.</summary>
    public bool NavBool
    {
        get => AppState.Of(World).DrawerOpen;
        set => AppState.Of(World).DrawerOpen = value;
    }

    public bool SlideBool;
    public bool showMenu;

    public void EnableNavigationdrawer()
    {
        var wasOpen = NavBool;
        NavBool = !NavBool;
        if (wasOpen)
        {
            animatoreassembly?.NavigationOFFAnimation();
            SlideButton?.SetActive(true);
            if (NavigationCanvas is not null) NavigationCanvas.BlocksPointer = false;
            return;
        }
        if (SlideBool) SlideMenuFunction();
        if (showMenu) ExpandMenu();
        animatoreassembly?.NavigationOnAnimation();
        if (NavigationCanvas is not null) NavigationCanvas.BlocksPointer = true;
        SlideButton?.SetActive(false);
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

    /// <summary>Toggles the bottom menu; the points stay as they are shown.</summary>
    public void ExpandMenu()
    {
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
        // The flags are cleared directly, and a closing animation is triggered only for a menu
        // that was open.
        if (NavBool) animatoreassembly?.NavigationOFFAnimation();
        NavBool = false;
        SlideButton?.SetActive(true);
        if (SlideBool) animatoreassembly?.SlideMenuOFF();
        SlideBool = false;
        if (showMenu) animatoreassembly?.BottomMenuOFF();
        showMenu = false;
    }
}
