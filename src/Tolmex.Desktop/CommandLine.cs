/*
 * Declares the options and turns a successful parse into LaunchOptions for the launch callback,
 * whose result becomes the exit code. Create only builds the command; its caller parses and
 * invokes it. A bad server address becomes a parse error, so launch is not called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tolmex.Desktop.Windowing;

namespace Tolmex.Desktop;

/// <summary>The game's arguments.</summary>
internal static class CommandLine
{
    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; the default option
    /// would return an empty one.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tolmex");

    public static RootCommand Create(Func<LaunchOptions, int> launch)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "Where the game keeps its settings and, without --server, its database.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new(DefaultDataFolder),
        };
        // Has no default, so leaving it out gives null, which BackendAccess takes as a wish for
        // the embedded backend.
        var server = new Option<Uri>("--server")
        {
            Description = "Play on a Tolmex server, such as http://127.0.0.1:5080, instead of on this computer.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var localDealer = new Option<bool>("--local-dealer")
        {
            Description = "Deal the tables and the boss battle in the game itself. Results do not reach the backend.",
        };
        var graphics = new Option<Graphics>("--graphics") { Description = "What draws the window." };
        var verbose = new Option<bool>("--verbose") { Description = "Log what the game does, not only its problems." };

        var root = new RootCommand("Tolmex, a play-money casino.") { dataFolder, server, localDealer, graphics, verbose };
        root.SetAction(arguments => launch(new LaunchOptions(
            arguments.GetRequiredValue(dataFolder).FullName,
            arguments.GetValue(server),
            arguments.GetValue(localDealer),
            arguments.GetValue(graphics),
            arguments.GetValue(verbose))));
        return root;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        // Being absolute is not enough: localhost:5080 parses with localhost as its scheme, and
        // only the scheme test turns it down.
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            return url;

        argument.AddError("--server needs an address that starts with http:// or https://.");
        return null;
    }
}
