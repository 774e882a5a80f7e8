using System.Numerics;
using Raylib_cs;
using Ringfall.Game.PlayerData;

namespace Ringfall.Desktop.Host;

/// <summary>
/// Keeps the window as the player left it: its size and place and whether it was fullscreen, in the settings
/// file. The stored place is put back at start unless --window was given; fullscreen follows the setting (the
/// settings panel or F11) every frame; the last size and place out of fullscreen are written when the game ends.
/// </summary>
internal sealed class WindowMemory(GameSettings settings)
{
    private WindowPlacement? lastWindowed;

    public void Restore(bool sizeChosen)
    {
        if (!sizeChosen && settings.Window is { } placed && OnSomeMonitor(placed))
        {
            Raylib.SetWindowSize(placed.Width, placed.Height);
            Raylib.SetWindowPosition(placed.X, placed.Y);
        }

        Follow(toggleAsked: false);
    }

    /// <summary>Once a frame: F11, the fullscreen setting, and the window's place while it is not fullscreen.</summary>
    public void Follow(bool toggleAsked)
    {
        if (toggleAsked)
        {
            settings.Fullscreen = !settings.Fullscreen;
            settings.Commit();
        }

        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen != settings.Fullscreen)
        {
            if (!fullscreen)
            {
                Remember();
            }

            Raylib.ToggleBorderlessWindowed();
            return;
        }

        if (!fullscreen && !Raylib.IsWindowMinimized())
        {
            Remember();
        }
    }

    /// <summary>Writes the window's last place into the settings file.</summary>
    public void Save()
    {
        if (lastWindowed is not null)
        {
            settings.Window = lastWindowed;
        }

        if (settings.DataDir is { } folder)
        {
            SettingsFile.Save(folder, settings);
        }
    }

    private void Remember()
    {
        Vector2 position = Raylib.GetWindowPosition();
        lastWindowed = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>A place saved on a monitor that is no longer there would open the window out of sight.</summary>
    private static bool OnSomeMonitor(WindowPlacement placed)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 origin = Raylib.GetMonitorPosition(m);
            int width = Raylib.GetMonitorWidth(m);
            int height = Raylib.GetMonitorHeight(m);
            bool inside = placed.X + 40 > origin.X && placed.X < origin.X + width - 40 &&
                          placed.Y + 20 > origin.Y && placed.Y < origin.Y + height - 40;
            if (inside)
            {
                return true;
            }
        }

        return false;
    }
}
