using Tavilune.Engine;

namespace Tavilune.App.Core;

/// <summary>
/// The paging both editors' tutorial windows share: pages 1..<see cref="Pages"/>, next and previous with a click
/// (nothing past either end), the page kept while the window is closed, and the end of the closing. A window shows
/// a page through <see cref="ShowPage"/>; its PageN handlers stay one-line calls of it.
/// </summary>
public abstract class TutorialPager : Component
{
    public SoundsController SC_Sounds = null!;
    public GameObject GO_Window = null!;
    public int iPage = 1;
    public bool bFirst = true;

    /// <summary>Number of pages.</summary>
    protected abstract int Pages { get; }

    /// <summary>The global state whose tutorial flag the window clears when it closes; null in a bare world.</summary>
    protected abstract Singleton? Global { get; }

    /// <summary>Shows page <paramref name="page"/> (clamped to 1..<see cref="Pages"/>) in the current language.</summary>
    protected abstract void ShowPage(int page);

    public void OnClickNext()
    {
        SC_Sounds.PlayClick();
        if (iPage >= Pages) return;
        iPage++;
        ShowPage(iPage);
    }

    public void OnClickPrev()
    {
        SC_Sounds.PlayClick();
        if (iPage <= 1) return;
        iPage--;
        ShowPage(iPage);
    }

    /// <summary>The end of the closing: time runs again, the tutorial flag is cleared, the window hides.</summary>
    public void CallbackShowOff()
    {
        World.Time.TimeScale = 1;
        if (Global is { } global) global.bShowTutorialPopup = false;
        GO_Window.SetActive(false);
    }
}
