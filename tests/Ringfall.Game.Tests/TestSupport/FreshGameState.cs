using Ringfall.Engine.Audio;
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Tests.TestSupport;

/// <summary>
/// An empty in-memory preference store and forgotten singletons and content registrations, as on a fresh
/// install; a capture of the log.
/// Tests own one for their lifetime (xunit builds a new test class per test).
/// </summary>
public class FreshGameState : IDisposable
{
    public static readonly DateTime T0 = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public FreshGameState()
    {
        Log.SilenceConsole();
        Store = new PreferenceStore();
        PreferenceStore.Current = Store;
        ResetSingletons();
        Now = T0;
        PrefsSaver.UtcNow = () => Now;
        Logs = new CaptureLogSink();
    }

    public PreferenceStore Store { get; private set; }

    public CaptureLogSink Logs { get; }

    /// <summary>The time the save pacing sees.</summary>
    public DateTime Now { get; set; }

    /// <summary>A relaunch on the same storage: the profile and catalogue are built again from the store.</summary>
    public void Relaunch(PreferenceStore? store = null)
    {
        Store = store ?? Store;
        PreferenceStore.Current = Store;
        ResetSingletons();
        PrefsSaver.UtcNow = () => Now;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        Logs.Dispose();
        ResetSingletons();
        PreferenceStore.Current = new PreferenceStore();
    }

    private static void ResetSingletons()
    {
        PrefsSaver.ResetForTests();
        PlayerManager.ResetForTests();
        CarManager.ResetForTests();
        PoolManager.ResetForTests();
        ResManager.ResetForTests();
        ColorSetManager.ResetForTests();
        SoundManager.ResetForTests();
        EventRecord.ResetForTests();
        Ads.ResetForTests();
        AdsSetup.ResetForTests();
        Resources.Reset();
        TemplateLibrary.Clear();
        InputBlock.Blocked = false;
        AudioOutput.Current = new SilentAudioOutput();
    }
}
