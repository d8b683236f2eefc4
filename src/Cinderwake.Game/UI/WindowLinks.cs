/*
 * Finds windows by comparing the simple name of their runtime type with the given text, walking
 * PanelManager's live windows on each call. Without a PanelManager, Show and IsActive return false
 * and Hide does nothing.
 */
using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>Opens a hall feature window by its controller's name, so that buttons reach windows of any feature.</summary>
public static class WindowLinks
{
    public static bool Show(string controllerName)
    {
        if (!PanelManager.Exists)
            return false;
        foreach (var window in PanelManager.Live.Windows)
        {
            if (window.GetType().Name != controllerName)
                continue;
            // Only the first match is shown; true says that a window was found.
            window.Show();
            return true;
        }
        Log.Warning($"{controllerName} is not part of this build.");
        return false;
    }

    public static bool IsActive(string controllerName)
    {
        if (!PanelManager.Exists)
            return false;
        foreach (var window in PanelManager.Live.Windows)
            if (window.GetType().Name == controllerName)
                return window.IsActive;
        return false;
    }

    /// <summary>
    /// Goes on past a match, and ignores an unknown name without a warning.
    /// </summary>
    public static void Hide(string controllerName)
    {
        if (!PanelManager.Exists)
            return;
        foreach (var window in PanelManager.Live.Windows)
            if (window.GetType().Name == controllerName)
                window.Hide();
    }
}
