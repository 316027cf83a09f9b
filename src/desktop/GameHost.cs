using System.Diagnostics;
using Quillmere.Engine.Audio;
using Quillmere.Framework;
using Quillmere.Framework.Localization;
using Quillmere.Framework.Resource;
using Quillmere.Framework.Setting;

namespace Quillmere.Desktop;

/// <summary>How a host runs the game.</summary>
internal sealed record HostOptions
{
    /// <summary>The player's folder, ending in a separator.</summary>
    public required string DataDir { get; init; }

    /// <summary>Where the game's packaged content lies: the folder with "AssetBundles" and "Content".</summary>
    public string ContentRoot { get; init; } = AppContext.BaseDirectory;

    /// <summary>No window, no device: frames advance by a fixed step, as fast as they can.</summary>
    public bool Headless { get; init; }

    /// <summary>A window that is not shown, for drawing without a player.</summary>
    public bool HiddenWindow { get; init; }

    public Vector2? WindowSize { get; init; }

    /// <summary>Stands in for the system language.</summary>
    public string? Language { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public ResourceMode ResourceMode { get; init; } = ResourceMode.Package;

    /// <summary>Start through the launch scene, whose launcher updates the bundles and hands over to the Lua layer.</summary>
    public bool Launcher { get; init; }

    /// <summary>The resource server's file root; none means nothing is fetched.</summary>
    public string? Server { get; init; }

    /// <summary>Offer the Lua test panel's buttons (the panel shows on the launcher path).</summary>
    public bool TestPanel { get; init; }

    /// <summary>Frames advance by the headless step even in a window, so a scripted play repeats exactly.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Where pointer events come from when there is no window (or instead of the window's mouse).</summary>
    public IPointerSource? PointerSource { get; init; }
}

/// <summary>
/// Runs the game on this machine: opens the window (or none, headless), begins a run with the player's folder,
/// the content and the audio device, boots the start scene, and advances frames; a restart begins a new run.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const double HeadlessStep = 1.0 / 60.0;

    private readonly HostOptions m_Options;
    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private readonly LogFile? m_Log;
    private DeviceAudioOutput? m_Audio;
    private PreferenceFile? m_Preferences;
    private double m_LastTime;
    private ShutdownType m_Shutdown = ShutdownType.None;

    /// <summary>The built-in content's index, read while the window opened, for the first run to mount.</summary>
    private Task<ContentLibrary>? m_BuiltinAhead;

    private GameHost(HostOptions options, DesktopWindow? window, LogFile? log, Task<ContentLibrary>? builtinAhead)
    {
        m_Options = options;
        Window = window;
        m_Log = log;
        m_BuiltinAhead = builtinAhead;
    }

    public DesktopWindow? Window { get; }

    public GameRun? Run { get; private set; }

    public bool QuitRequested => m_Shutdown == ShutdownType.Quit || Window?.CloseRequested == true;

    /// <summary>Runs begun so far; a restart begins another.</summary>
    public int Runs { get; private set; }

    /// <summary>
    /// Whether frames are drawn into the window. A tool that wants only some pictures of a long play turns this off
    /// between them, so the play runs at the speed of a headless one.
    /// </summary>
    public bool Drawing { get; set; } = true;

    /// <summary>Opens what the options ask for, or null with the reason when this machine cannot.</summary>
    public static GameHost? Open(HostOptions options, LogFile? log, out string? problem)
    {
        problem = null;
        DesktopWindow? window = null;
        // Opening a window takes a good part of a second, on this thread; the content's index is read meanwhile.
        (string folder, bool loose) = BuiltinFolder(options);
        Task<ContentLibrary> builtinAhead = Task.Run(() => ContentLibrary.ReadBuiltin(folder, loose));
        if (!options.Headless)
        {
            window = DesktopWindow.Open("Quillmere", options.WindowSize, options.HiddenWindow, out problem);
            if (window == null)
                return null;
        }
        return new GameHost(options, window, log, builtinAhead);
    }

    /// <summary>Where the built-in content is read from, and whether as loose files.</summary>
    private static (string Folder, bool Loose) BuiltinFolder(HostOptions options)
    {
        // The launcher reads packaged bundles, so the game it leads on to reads them too.
        ResourceMode mode = options.Launcher ? ResourceMode.Package : options.ResourceMode;
        return mode == ResourceMode.Editor
            ? (Path.Combine(options.ContentRoot, "Content"), true)
            : (Path.Combine(options.ContentRoot, "AssetBundles"), false);
    }

    /// <summary>Begins a fresh run and boots the start scene in it.</summary>
    public bool StartRun()
    {
        m_Shutdown = ShutdownType.None;
        m_Preferences?.Dispose();
        Run?.Dispose();
        Vector2 size = Window?.FramebufferSize ?? m_Options.WindowSize ?? new Vector2(720, 1280);
        Run = GameRun.Begin(new RunOptions
        {
            Seed = m_Options.Seed + Runs,
            // A scripted play repeats exactly, the time of day on its clocks too.
            UtcStart = m_Options.Headless || m_Options.FixedStep ? new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc) : DateTime.UtcNow,
            ScreenSize = size,
            PixelScale = Window?.PixelScale ?? 1f,
        });
        Runs++;
        if (m_Log != null)
            Log.Written += m_Log.Write;
        m_LastTime = m_Clock.Elapsed.TotalSeconds;

        m_Preferences = new PreferenceFile(m_Options.DataDir);
        Preferences.Attach(m_Preferences);
        SettingComponent.File = new SettingsFile(Path.Combine(m_Options.DataDir, "settings.json"));
        ContentFolders folders = ResourceComponent.Folders;
        folders.Mode = m_Options.ResourceMode;
        folders.Packaged = Path.Combine(m_Options.ContentRoot, "AssetBundles");
        folders.Persistent = Path.Combine(m_Options.DataDir, "AssetBundles");
        folders.Loose = Path.Combine(m_Options.ContentRoot, "Content");
        Kest.AssetBundleUtility.SetDataFolders(m_Options.ContentRoot, m_Options.DataDir);
        Kest.SystemSafety.Settings = Kest.SystemSafety.Settings with { KeyFolder = m_Options.DataDir };
        LocalizationComponent.SystemLanguageOverride = m_Options.Language;
        Kest.LaunchServer.RES_ROOT_URL = Kest.LaunchServer.AsFolder(m_Options.Server);
        Kest.TestPanel.Enabled = m_Options.TestPanel;
        // The launcher reads packaged bundles, so the game it leads on to reads them too.
        if (m_Options.Launcher)
            folders.Mode = ResourceMode.Package;
        BaseComponent.ShutdownRequested += type => m_Shutdown = type;
        Pointer.Source = m_Options.PointerSource ?? Window;
        Keyboard.Source = Window;
        if (!m_Options.Headless)
            Device.UrlOpener = SystemBrowser.Open;
        if (Window != null)
        {
            DesktopWindow window = Window;
            Run.Loop.AddSystem(FramePhase.Draw, () =>
            {
                if (Drawing)
                    window.Draw();
            });
            ScreenCapture.Reader = Window.ReadFrame;
            Graphics.Device = Window.Renderer.Device;
            GraphicsInfo.DeviceType = "OpenGLCore";
            m_Audio ??= new DeviceAudioOutput();
            AudioMixer.Current.Attach(m_Audio);
        }

        try
        {
            (string builtinFolder, bool loose) = BuiltinFolder(m_Options);
            Task<ContentLibrary>? ahead = m_BuiltinAhead;
            m_BuiltinAhead = null;
            // A restart reads the index afresh; what went wrong ahead is thrown here, as it would have been.
            ContentLibrary.MountBuiltin(ahead?.GetAwaiter().GetResult() ?? ContentLibrary.ReadBuiltin(builtinFolder, loose));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error("The game's built-in content cannot be read: " + e.Message);
            return false;
        }
        if (Window != null && !m_IconSet && ContentLibrary.Builtin?.Load<Texture>(IconAsset) is { } icon)
        {
            Window.SetIcon(icon);
            m_IconSet = true;
        }
        return Kest.GameBoot.Start(m_Options.Launcher ? Kest.GameBoot.LaunchScene : Kest.GameBoot.StartScene);
    }

    private const string IconAsset = "Assets/AssetsPackage/Resources/Icon.png";
    private bool m_IconSet;

    /// <summary>Runs one frame, or waits a moment without one while the window is minimised; false then.</summary>
    public bool Frame()
    {
        if (m_Shutdown == ShutdownType.Restart)
            StartRun();
        if (Run == null)
            return false;
        if (Window != null)
        {
            Window.Poll();
            Screen.Resize(Window.FramebufferSize, Window.PixelScale);
            ApplicationState.ReportFocus(Window.HasFocus);
            ApplicationState.ReportPaused(Window.IsMinimised);
            // Put away, the game stands still and its music with it, as on a phone: a rhythm step must not play on
            // where nobody sees it. It goes on from the same moment when the window comes back.
            bool away = Window.IsMinimised;
            AudioMixer.Current.Held = away;
            if (away)
            {
                Window.WaitWhileAway();
                m_LastTime = m_Clock.Elapsed.TotalSeconds;
                return false;
            }
        }
        double now = m_Clock.Elapsed.TotalSeconds;
        double step = m_Options.Headless || m_Options.FixedStep ? HeadlessStep : now - m_LastTime;
        m_LastTime = now;
        Run.Tick(step);
        if (Drawing)
            Window?.Present();
        else
            Window?.PollEvents();
        return true;
    }

    public void Dispose()
    {
        Run?.Dispose();
        Run = null;
        m_Preferences?.Dispose();
        m_Audio?.Dispose();
        Window?.Dispose();
    }
}
