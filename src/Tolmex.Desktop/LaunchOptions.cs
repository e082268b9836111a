using Tolmex.Desktop.Windowing;

namespace Tolmex.Desktop;

/// <summary>What the command line asked for. Without a server, the backend runs in this process.</summary>
internal sealed record LaunchOptions(string DataFolder, Uri? Server, bool LocalDealer, Graphics Graphics, bool Verbose);
