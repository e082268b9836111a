namespace Tolmex.Backend;

/// <summary>Tells a starting client whether the game is open, in which region, and to which versions.</summary>
internal sealed class ServerStatus(GameBackend backend) : Feature(backend)
{
    private const string GetServerInfo = "m_getServerInfo_asia_southeast_1";
    private const string GetRequiredVersion = "m_getRequiredVersion";

    public static bool AnswersDuringMaintenance(string function) => function is GetServerInfo or GetRequiredVersion;

    public override void Register(FunctionRegistry functions)
    {
        var options = Backend.Options;
        functions.Constant(GetServerInfo, new ServerInfo { isOn = !options.Maintenance, serverLocation = options.Region });
        functions.Constant(GetRequiredVersion, options.RequiredVersion);
    }
}
