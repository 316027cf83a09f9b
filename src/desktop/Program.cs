/*
 * Parses the command line, takes the player's folder, opens the log and the game host, then draws
 * frames until the host asks to quit. Main turns down unusable arguments itself and otherwise
 * invokes the command built around Play. Each stage that can fail prints one line to standard
 * error and has its own return value: 2 for arguments, 3 for the folder, 4 for the host, 5 for
 * content and 70 for an exception.
 */
using System.CommandLine;

namespace Quillmere.Desktop
{
    /// <summary>The game as a program: reads the command line, takes the player's folder and runs the window.</summary>
    internal static class DesktopProgram
    {
        public static int Main(string[] args)
        {
            RootCommand command = LaunchOptions.Command(Play);
            ParseResult parsed = command.Parse(args);
            if (LaunchOptions.Problem(parsed) is { } problem)
            {
                Console.Error.WriteLine($"quillmere: {problem} (see --help)");
                return 2;
            }
            return parsed.Invoke();
        }

        private static int Play(LaunchOptions options)
        {
            using PlayerFolder? folder = PlayerFolder.Acquire(options.DataDir, out string? problem);
            if (folder == null)
            {
                Console.Error.WriteLine($"quillmere: {problem}");
                return 3;
            }
            using var log = new LogFile(folder.Logs);
            // Declared outside the try so that the finally block can reach it; it is still null
            // there when Open fails or throws.
            GameHost? host = null;
            try
            {
                host = GameHost.Open(new HostOptions
                {
                    DataDir = folder.Path,
                    WindowSize = options.Size,
                    Language = options.Language,
                    Launcher = options.Launcher,
                    TestPanel = options.TestPanel,
                    ResourceMode = options.Resources,
                    Server = options.Server,
                }, log,
                    out problem);
                if (host == null)
                {
                    Console.Error.WriteLine($"quillmere: {problem}");
                    return 4;
                }
                if (!host.StartRun())
                {
                    Console.Error.WriteLine($"quillmere: the game's content cannot be read; see {Path.Combine(folder.Logs, "quillmere.log")}");
                    return 5;
                }
                while (!host.QuitRequested)
                    host.Frame();
                return 0;
            }
            catch (Exception e)
            {
                // The log is still open at this point, so its recent lines can go into the report
                // beside the exception.
                string where = folder.WriteCrashLog(e, log.RecentLines);
                Console.Error.WriteLine($"quillmere: the game stopped unexpectedly. What happened is written in {where}");
                return 70;
            }
            finally
            {
                // Runs before the using declarations unwind: the host goes first, while its log
                // still exists, then the log, and the folder last.
                host?.Dispose();
            }
        }
    }
}
