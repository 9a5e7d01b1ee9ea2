/*
 * Turns the launch arguments into an immutable record and writes the usage text for them. Parse
 * folds the arguments from left to right into copies of one record, and ValueOf fetches the path
 * after an option. What is omitted stays null, and the caller fills in a default such as
 * DefaultDataDir. When StartBackend is set, both the parser and the usage text drop --env.
 */
using Quorvane.Desktop.Device;

namespace Quorvane.Desktop;

public sealed record CommandLine(string? EnvFile = null, string? DataDir = null, string? Link = null, bool Help = false)
{
    /// <exception cref="LaunchException">The arguments make no sense.</exception>
    public static CommandLine Parse(string[] args, HostOptions options)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            // The order of the arms matters: a refused --env falls through to the unknown option.
            // The i++ passes the option's own index and then skips its value, so in "--data-dir
            // saves" the word saves is not taken for a link.
            line = args[i] switch
            {
                "--help" or "-h" => line with { Help = true },
                "--env" when options.StartBackend is null => line with { EnvFile = ValueOf(args, i++) },
                "--data-dir" => line with { DataDir = ValueOf(args, i++) },
                ['-', ..] => throw new LaunchException($"Unknown option {args[i]}. Try --help."),
                _ when line.Link is null => line with { Link = args[i] },
                _ => throw new LaunchException("Give at most one link. Try --help."),
            };
        }

        return line;
    }

    public static string Usage(HostOptions options)
    {
        var (purpose, env, envHelp) = options.StartBackend is null
            ? ("a real deployment", " [--env FILE]", "\n  --env FILE      the deployment's settings (default: env_prod beside the executable)")
            : ("a practice backend with play money", "", "");
        return $"""
            Usage: {options.Command}{env} [--data-dir DIR] [LINK]

            Runs {DesktopApp.ProductName} against {purpose}.
            {envHelp}
              --data-dir DIR  where settings, the sign-in and the log are kept (default: {DefaultDataDir(options)})
              LINK            a link to open, such as an invitation; a game that is already running receives it
            """;
    }

    public static string DefaultDataDir(HostOptions options) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        options.DataFolderName);

    /// <summary>
    /// A missing, empty or dash-led value throws, so "--data-dir --help" does not name a folder
    /// --help.
    /// </summary>
    private static string ValueOf(string[] args, int option) =>
        args.ElementAtOrDefault(option + 1) is [not '-', ..] value
            ? value
            : throw new LaunchException($"{args[option]} needs a path. Try --help.");
}
